namespace Delve.Game.Lifecycle.Economy;

/// <summary>Lock and payment state of a shop or offer; saved inside the level and tile records (notify is never saved).</summary>
public partial class UnlockableItemInfo
{
    public int cost;
    public int payed;
    public bool locked;
    /// <summary>Called when the offer is unlocked; none when nobody listens.</summary>
    public Action? notify;

    public UnlockableItemInfo(int cst, bool lockd)
    {
        cost = cst;
        payed = 0;
        locked = lockd;
    }

    public int debt => cost - payed;

    /// <summary>Paid fraction; only meaningful when <see cref="cost"/> is not 0 (infinite or NaN otherwise).</summary>
    public float progress => (float)payed / cost;
}
