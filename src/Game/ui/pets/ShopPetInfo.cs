using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>One of the six pets an egg can hatch, as the shop previews it: the model and its boost.</summary>
public sealed class ShopPetInfo : Behaviour
{
    /// <summary>Holds the preview model.</summary>
    public Transform? model;
    public Text? boost;
    public GameObject? go;

    public void Initialize(Template prefab, float bst)
    {
        CleanUp();
        if (model != null) go = Instantiate(prefab, model);
        if (boost != null) boost.text = string.Format(CultureInfo.InvariantCulture, "{0}x<sprite=0>", Level.RoundTenth(bst));
    }

    public void CleanUp()
    {
        if (go == null) return;
        Destroy(go);
        go = null;
    }
}
