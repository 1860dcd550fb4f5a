namespace Delve.Game.Map;

// What the progression questions of the level hub ask of a tile: which of its shops and its
// monument have appeared, and whether the coins reach the next one.
public partial class MapTile
{
    /// <summary>The pet shop is still for sale and <paramref name="coins"/> pay what is left of it.</summary>
    public bool CanBuyPetShop(int coins) => petShop != null && petShop.debt > 0 && coins >= petShop.debt;

    /// <summary>The pet shop has been paid for.</summary>
    public bool OwnPetShop() => petShop != null && petShop.debt == 0;

    /// <summary>The worker shop and the pet shop both stand on the tile.</summary>
    public bool AllShopsActive() => unitShop != null && unitShop.isActive && petShop != null && petShop.isActive;

    /// <summary>Nothing has been built on the tile yet: no shop and no monument.</summary>
    public bool Vacant() =>
        (unitShop == null || !unitShop.isActive) && (petShop == null || !petShop.isActive) && (monument == null || !monument.isActive);

    /// <summary>Both shops and the monument stand, and the monument holds at least one nugget.</summary>
    public bool OnboardingComplete() => AllShopsActive() && monument != null && monument.isActive && monument.started;

    /// <summary>The pet shop's egg price now.</summary>
    public int EggPrice() => petShop != null ? petShop.eggPrice : 0;

    /// <summary>The sneaky vendor comes out beside this tile's pit, in its ball colour and at its price.</summary>
    public void PopSneakeyVendor(SneakyVendor ven)
    {
        if (sneakyVendorContainer == null) return;
        ven.Place(sneakyVendorContainer, this, nuggetColor, nuggetSellPrice);
    }
}
