using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>One of the six pets an egg can hatch, as the shop previews it: the model and its boost.</summary>
public sealed class ShopPetInfo : Behaviour
{
    /// <summary>Holds the preview model.</summary>
    public Transform? model;
    public Text? boost;
    public GameObject? go;

    private Template? shown;
    private float shownBoost = float.NaN;

    /// <summary>Shows <paramref name="prefab"/>'s model and the boost; the model of the last visit is shown again when it is the same pet.</summary>
    public void Initialize(Template prefab, float bst)
    {
        if (go != null && ReferenceEquals(shown, prefab)) go.SetActive(true);
        else
        {
            CleanUp();
            if (model != null) go = Instantiate(prefab, model);
            shown = prefab;
        }
        if (boost != null && bst != shownBoost)
        {
            boost.text = string.Format(CultureInfo.InvariantCulture, "{0}x<sprite=0>", Level.RoundTenth(bst));
            shownBoost = bst;
        }
    }

    /// <summary>The window closed: the model is hidden and kept for the next visit.</summary>
    public void PutAway() => go?.SetActive(false);

    public void CleanUp()
    {
        shown = null;
        if (go == null) return;
        Destroy(go);
        go = null;
    }
}
