namespace Delve.Game.UI.Pets;

/// <summary>The egg's buy button: the gem price, and a grey cover while the gems do not reach it.</summary>
public sealed class ShopEggButton : Behaviour
{
    public Button? button;
    public Text? price;
    /// <summary>Shown while unaffordable; may be absent.</summary>
    public GameObject? disableState;

    public void Initialize(bool active, int val)
    {
        if (button != null) button.interactable = active;
        if (price != null) price.text = Util.CompactAmount(val);
        disableState?.SetActive(!active);
    }
}
