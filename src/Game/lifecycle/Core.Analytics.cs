/*
 * Reports missions, purchases, monuments and adverts to the publisher's analytics, and runs the
 * short vibration lock. Each static report builds its log line only when Log.Heard() is true, then
 * sends a named event through PublisherSdk whether or not the line was written. Callers pass in
 * the balances and mission numbers, as nothing is looked up here. The vibration lock instead works
 * on the instance, because it needs the component's timed calls, and its flag is static in Util.
 */
using System.Globalization;

namespace Delve.Game.Lifecycle;

public partial class Core
{
    /// <summary>Mission <paramref name="num"/> has started (a new game starts mission 1; buying tile n starts n + 1).</summary>
    public static void MissionStarted(int num, int coins, int lvl, int gems, int cost)
    {
        // The invariant culture keeps the number format the same whatever the player's locale.
        if (Log.Heard()) Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MissionStarted({0},{1},{2},{3},{4})", num, coins, lvl, gems, cost));
        PublisherSdk.Send(PublisherSdk.Event("missionStarted", num).Add("coins", coins).Add("avatar_level", lvl).Add("diamonds", gems).Add("cost", cost));
    }

    public static void MissionCompleted(int num, int coins, int lvl, int gems)
    {
        if (Log.Heard()) Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MissionCompleted({0},{1},{2},{3})", num, coins, lvl, gems));
        PublisherSdk.Send(PublisherSdk.Event("missionCompleted").Add("missionID", num).Add("coins", coins).Add("avatar_level", lvl).Add("diamonds", gems));
    }

    /// <summary>A shop or unlockable was paid in full; "world" is the tile sequence + 1.</summary>
    public static void UnlockedShop(int coins, string type, int cost, int pit)
    {
        if (Log.Heard()) Log.Info(string.Format(CultureInfo.InvariantCulture, "*** UnlockedShop({0},\"{1}\",{2},{3})", coins, type, cost, pit + 1));
        PublisherSdk.Send(PublisherSdk.Event("unlockedShop").Add("coins_credit", coins).Add("shopType", type).Add("cost", cost).Add("world", pit + 1));
    }

    public static void ItemsPurchased(int coins, string shopType, string purchaseType, int cost, int pit)
    {
        if (Log.Heard()) Log.Info(string.Format(CultureInfo.InvariantCulture, "*** ItemsPurchased({0},\"{1}\",\"{2}\",{3},{4})", coins, shopType, purchaseType, cost, pit + 1));
        PublisherSdk.Send(PublisherSdk.Event("itemsPurchased").Add("coins_credit", coins).Add("shopType", shopType)
            .Add("purchaseType", purchaseType).Add("cost", cost).Add("world", pit + 1));
    }

    public static void MonumentCompleted(int pit)
    {
        if (Log.Heard()) Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MonumentCompleted({0})", pit + 1));
        // The milestone takes the raw pit while the log and event take pit + 1: pit 0 is recorded
        // as 0 but sent as world 1.
        Milestones.Add(Milestones.MonumentCompleted, pit);
        PublisherSdk.Send(PublisherSdk.Event("monumentCompleted").Add("world", pit + 1));
    }

    /// <summary>An advert was asked for at <paramref name="loc"/>; <paramref name="mid"/> is the last mission.</summary>
    public static void Impression(string? loc, bool ar, int mid)
    {
        // A null or empty location is logged and the event dropped, so no impression goes out
        // without its place.
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        // AdvertLines recognises this format by reference, so pass the constant itself; flag 1 is
        // then written as True, while the event below sends the number.
        if (Log.Heard()) Log.InfoKept(AdvertLines.Of(AdvertLines.impression, loc, ar ? 1 : 0, mid));
        PublisherSdk.Send(PublisherSdk.Event("rvImpression").Add("location", loc).Add("adReady", ar ? 1 : 0).Add("lastMissionId", mid));
    }

    public static void RvClicked(string? loc, int ar, int mid)
    {
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        if (Log.Heard()) Log.InfoKept(AdvertLines.Of(AdvertLines.clicked, loc, ar, mid));
        PublisherSdk.Send(PublisherSdk.Event("rvClicked").Add("location", loc).Add("adReady", ar).Add("lastMissionId", mid));
    }

    /// <summary>Locks vibration for a tenth of a second, so bursts of feedback come out as one pulse.</summary>
    public void VibrationLock()
    {
        Util.vibrationIsLocked = true;
        // Dropping the pending unlock restarts the wait: calls at 0 and 0.06 seconds unlock once,
        // at about 0.16.
        CancelInvoke(nameof(VibrationUnlock));
        Invoke(nameof(VibrationUnlock), 0.1f);
    }

    public void VibrationUnlock() => Util.vibrationIsLocked = false;
}
