namespace Delve.Game.Items;

public partial class Purchasable
{
    /// <summary>Only the player's own unit pays; workers, nuggets and the player's pickup sphere walk over.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (tile == null || other.GetComponent<PlayerController>() == null) return;
        var level = World.level;
        if (level != null) Visit(level);
    }

    /// <summary>
    /// The player stepped on the spot: takes the player's coins up to the debt, pays them into the
    /// tile and runs the label and fill to the new debt; <see cref="Pay"/> follows at the end. With no
    /// coins and a debt left nothing happens.
    /// </summary>
    public void Visit(Level level)
    {
        if (tile == null) return;
        Cache();
        coinsBefore = level.earnedCoins;
        int debt = tile.debt;
        int spent = level.SpendCoins(debt);
        if (spent <= 0 && debt != 0) return;
        float fill = PurchasableLabel.Fraction(tile.payed, tile.cost);
        tile.Pay(spent);
        label.Run(obj!, debt, tile.debt, fill, PurchasableLabel.Fraction(tile.payed, tile.cost), updateTime, payDone!);
    }
}
