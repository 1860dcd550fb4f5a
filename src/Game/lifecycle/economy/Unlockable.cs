namespace Delve.Game.Lifecycle.Economy;

/// <summary>Payment base of everything bought with coins: units, tiles, shops and monuments.</summary>
public abstract partial class Unlockable : Behaviour
{
    public int cost;
    public int payed;
    public int basePrice;
    protected internal int level;
    public PriceModelSO? priceModel;

    public int debt => cost - payed;

    /// <summary>Price of the next level: one growth step above <see cref="basePrice"/> at level 0.</summary>
    public int upgradePrice => priceModel == null ? basePrice : priceModel.GetPrice(basePrice, level + 1);

    /// <summary>Does nothing here; workers override it.</summary>
    public virtual void Upgrade() { }

    /// <summary>Called once the thing is paid in full, with the coin balance before the last payment.</summary>
    public abstract void Unlock(int coinsBefore);

    /// <summary>Adds a payment; never pays more than the cost.</summary>
    public void Pay(int amount)
    {
        if (amount < debt) payed += amount;
        else payed = cost;
    }

    public int GetLevel() => level;
}
