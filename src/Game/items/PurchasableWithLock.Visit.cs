namespace Delve.Game.Items;

public partial class PurchasableWithLock
{
    /// <summary>Only the player's own unit pays; a locked spot has its trigger off and hears nobody.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (item == null || item.locked || other.GetComponent<PlayerController>() == null) return;
        var level = World.level;
        if (level != null) Visit(level);
    }

    /// <summary>
    /// The player stepped on the spot: takes the player's coins up to the debt, adds them to the
    /// item's paid amount and runs the label and fill to the new debt; <see cref="Pay"/> follows.
    /// </summary>
    public void Visit(Level level)
    {
        if (item == null || item.locked) return;
        Cache();
        coinsBefore = level.earnedCoins;
        int debt = item.debt;
        int spent = level.SpendCoins(debt);
        if (spent <= 0 && debt != 0) return;
        float fill = PurchasableLabel.Fraction(item.payed, item.cost);
        item.payed += spent;
        label.Run(obj!, debt, item.debt, fill, PurchasableLabel.Fraction(item.payed, item.cost), updateTime, payDone!);
    }

    /// <summary>End of a visit's animation: once nothing is owed the content shows, the spot shrinks away and <see cref="unlocked"/> runs.</summary>
    public void Pay()
    {
        // A spot already completed (switched off) never completes twice.
        if (item == null || !enabled || item.debt > 0) return;
        var level = World.level;
        if (!string.IsNullOrEmpty(eventDescription))
            Core.UnlockedShop(coinsBefore, eventDescription, item.cost, level?.playerTile?.sequence ?? 0);
        content?.SetActive(true);
        enabled = false;
        var player = level?.player;
        player?.CheckOnboardingNextFrame();
        if (scalable != null) Tween.Scale(scalable.gameObject, Vector3.Zero, shrinkTime).SetEase(Ease.InOutBack).SetOnComplete(disable!);
        else Disable();
        unlocked?.Invoke();
    }
}
