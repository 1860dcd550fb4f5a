namespace Delve.Game.UI.Pets;

/// <summary>A tile's pet shop: bought through its spot, it opens the pet vendor window for the tile's egg.</summary>
public partial class ShopTilePets : ShopTile
{
    public VendorWindowPets? vendor;
    public SpeechBubble? speechBubble;

    /// <summary>Gems per egg.</summary>
    public int eggPrice => vendor != null ? vendor.eggPrice : 0;

    /// <summary>The tile's egg: its price in gems, its kind, the multiplier of its pets' boosts and its series.</summary>
    public virtual void SetPrices(int cost, EggSO? eggm, float mul, int lp) => vendor?.SetPrice(cost, eggm, mul, lp);

    /// <summary>On a later tile the vendor calls out for its best pets once the shop is up.</summary>
    public override void Unlocked()
    {
        var tile = World.level?.playerTile;
        if (tile != null && tile.sequence > 0) speechBubble?.Say("最好宠物");
    }
}
