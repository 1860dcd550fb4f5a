namespace Delve.Game.UI;

// The pet shop's prices, handed over by its tile; the pet shop code completes this class.
public partial class ShopTilePets : ShopTile
{
    public int eggPrice, eggLoop;
    public EggSO? egg;
    public float eggMultiplier;

    public virtual void SetPrices(int price, EggSO? eggm, float mul, int eloop)
    {
        eggPrice = price;
        egg = eggm;
        eggMultiplier = mul;
        eggLoop = eloop;
    }
}
