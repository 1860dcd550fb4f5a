namespace Delve.Game.UI.Vendors;

/// <summary>
/// A button that buys an <see cref="Unlockable"/>: the first purchase pays its cost and unlocks it,
/// every later one buys its next upgrade level. Presses closer than <see cref="minTime"/> (real
/// time) to the previous one are ignored.
/// </summary>
public abstract partial class BuyUnlockableButton : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    protected BuyUnlockableButton()
    {
        videoReward = VideoReward;
    }

    /// <summary>Seconds.</summary>
    public const float minTime = 0.2f;

    public BuyButton? buyButton;
    public Unlockable? unit;
    public GameObject? statsContainer, nameContainer;
    public bool available;
    /// <summary>The unlockable is not bought yet: the button hires; else it upgrades.</summary>
    public bool buy;
    /// <summary>Real time of the last accepted press.</summary>
    public float time = -minTime;
    /// <summary>Coins the press takes (0 for the free item).</summary>
    public int cost;

    private RewardResult? videoReward;

    /// <summary>Shows the offer for a player with <paramref name="cash"/> coins; <paramref name="free"/> makes it the free item.</summary>
    public void Enable(int cash, bool free)
    {
        if (unit == null) return;
        buy = unit.payed < unit.cost;
        string caption;
        if (buy)
        {
            cost = unit.cost;
            caption = "聘 ";
            statsContainer?.SetActive(false);
        }
        else
        {
            caption = NumberTexts.Of("LVL ", unit.GetLevel() + 1);
            cost = unit.upgradePrice;
            statsContainer?.SetActive(true);
        }
        if (free)
        {
            cost = 0;
            available = RewardedAds.isAdReady;
        }
        else available = cash >= cost;
        buyButton?.Initialize(caption, free, available, cost);
        ShowInfo();
    }

    /// <summary>The button was pressed.</summary>
    public void Buy()
    {
        float now = Time.realtimeSinceStartup;
        if (now - time < minTime) return;
        time = now;
        if (cost > 0)
        {
            var level = World.level;
            if (level == null || level.earnedCoins < cost) return;
            CompletePurchase(cost);
            level.SpendCoins(cost);
            return;
        }
        videoReward ??= VideoReward;
        RewardedAds.Video(videoReward, "freeWorker");
    }

    /// <summary>The free item's video ended; only a watched one gives the item.</summary>
    public void VideoReward(bool success)
    {
        if (!success) return;
        CompletePurchase(0);
        World.level?.FreeItem();
    }

    /// <summary>Hires or upgrades; <paramref name="payed"/> is what the press cost (0 when free).</summary>
    public void CompletePurchase(int payed)
    {
        if (unit == null) return;
        Buying();
        if (buy)
        {
            unit.Pay(unit.cost);
            unit.Unlock(0);
        }
        else unit.Upgrade();
        if (unit is UnitController worker) Milestones.BoughtWorker(worker, buy);
        Bought(payed, buy);
        if (World.haptics) Haptics.LightImpact();
    }

    protected override void OnDisable()
    {
        if (buyButton != null) RewardedAds.AbortWaitingForAd();
    }

    public abstract void ShowInfo();
    public virtual void Buying() { }
    public virtual void Bought(int cost, bool buy) { }
    public virtual void Disable() { }
}
