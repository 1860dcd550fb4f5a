using System.Globalization;

namespace Delve.Game.UI.Shops;

/// <summary>
/// One upgrade in an upgrade window: its icon, name and description, the next level and its price
/// in gems (greyed while unaffordable), or the free offer after a video. A purchase bursts the row.
/// Presses closer than <see cref="minTime"/> (real time) to the previous one are ignored.
/// </summary>
public class DigUpgradeRow : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public DigUpgradeRow()
    {
        videoReward = VideoReward;
    }

    /// <summary>Seconds.</summary>
    public const float minTime = 0.2f;

    public BuyButton? buyButton;
    public Image? iconShadow, icon;
    public Text? powerName, descrip;
    public EffectUIElement? effectElement;
    public PointerFinger? pointerFinger;
    public DigUpgradeSO? upgrade;
    public bool available;
    /// <summary>Real time of the last accepted press.</summary>
    public float time = -minTime;
    /// <summary>Gems the press takes (0 for the free row).</summary>
    public int cost;
    /// <summary>The window the row belongs to.</summary>
    public UpgradeShop? shop;

    private RewardResult? videoReward;

    /// <summary>Shows the upgrade's next level; <paramref name="free"/> makes this the free row.</summary>
    public void Refresh(bool free)
    {
        if (upgrade == null) return;
        if (iconShadow != null) iconShadow.sprite = upgrade.icon;
        if (icon != null) icon.sprite = upgrade.icon;
        if (powerName != null) powerName.text = upgrade.upgradeName;
        if (descrip != null) descrip.text = upgrade.upgradeDescription;
        int shown = upgrade.GetLevel(out cost) + 1;
        string caption = NumberTexts.Of("LVL ", shown);
        if (upgrade.locked)
        {
            buyButton?.Lock();
            return;
        }
        if (free)
        {
            available = RewardedAds.isAdReady;
            cost = 0;
        }
        else available = World.level != null && World.level.earnedGems >= cost;
        buyButton?.Initialize(caption, free, available, cost);
    }

    /// <summary>The row's button.</summary>
    public void Buy()
    {
        float now = Time.realtimeSinceStartup;
        if (now - time < minTime) return;
        time = now;
        var level = World.level;
        if (upgrade == null || level == null || upgrade.locked) return;
        if (cost > 0)
        {
            // The button is greyed while unaffordable; a press that still arrives buys nothing.
            if (level.earnedGems < cost) return;
            int price = cost;
            Bought(price);
            CompletePurchase();
            level.SpendGems(price);
            shop?.ItemBought();
            return;
        }
        videoReward ??= VideoReward;
        RewardedAds.Video(videoReward, upgrade.rvLocation);
    }

    /// <summary>The free row's video ended; only a watched one gives the level.</summary>
    public void VideoReward(bool success)
    {
        if (!success) return;
        Bought(0);
        CompletePurchase();
        World.level?.FreeItem();
        shop?.Refresh();
    }

    /// <summary>The row bursts; a free purchase uses the window's free row up.</summary>
    public void Bought(int payed)
    {
        effectElement?.Pulse();
        effectElement?.Sparkle();
        if (payed == 0) shop?.DisableFreeUpgrades();
        Sfx.Play(SoundNames.Purchase, 0.8f);
    }

    public void CompletePurchase()
    {
        if (upgrade == null) return;
        upgrade.Upgrade();
        Milestones.UpgradeBought(upgrade);
        if (World.haptics) Haptics.LightImpact();
    }

    public void EnableFinger() => pointerFinger?.Play();

    public void DisableFinger() => pointerFinger?.Disable();

    protected override void OnDisable()
    {
        if (buyButton != null && buyButton.isFree) RewardedAds.AbortWaitingForAd();
    }
}
