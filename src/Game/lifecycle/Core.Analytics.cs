using System.Globalization;

namespace Delve.Game.Lifecycle;

public partial class Core
{
    /// <summary>Mission <paramref name="num"/> has started (a new game starts mission 1; buying tile n starts n + 1).</summary>
    public static void MissionStarted(int num, int coins, int lvl, int gems, int cost)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MissionStarted({0},{1},{2},{3},{4})", num, coins, lvl, gems, cost));
        PublisherSdk.MissionStarted(num, Params("coins", coins, "avatar_level", lvl, "diamonds", gems, "cost", cost));
    }

    public static void MissionCompleted(int num, int coins, int lvl, int gems)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MissionCompleted({0},{1},{2},{3})", num, coins, lvl, gems));
        PublisherSdk.MissionCompleted(Params("missionID", num, "coins", coins, "avatar_level", lvl, "diamonds", gems));
    }

    /// <summary>A shop or unlockable was paid in full; "world" is the tile sequence + 1.</summary>
    public static void UnlockedShop(int coins, string type, int cost, int pit)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** UnlockedShop({0},\"{1}\",{2},{3})", coins, type, cost, pit + 1));
        var p = new Dictionary<string, object> { ["coins_credit"] = coins, ["shopType"] = type, ["cost"] = cost, ["world"] = pit + 1 };
        PublisherSdk.CustomEvent("unlockedShop", p);
    }

    public static void ItemsPurchased(int coins, string shopType, string purchaseType, int cost, int pit)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** ItemsPurchased({0},\"{1}\",\"{2}\",{3},{4})", coins, shopType, purchaseType, cost, pit + 1));
        var p = new Dictionary<string, object>
        {
            ["coins_credit"] = coins, ["shopType"] = shopType, ["purchaseType"] = purchaseType, ["cost"] = cost, ["world"] = pit + 1,
        };
        PublisherSdk.CustomEvent("itemsPurchased", p);
    }

    public static void MonumentCompleted(int pit)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** MonumentCompleted({0})", pit + 1));
        Milestones.Add(Milestones.MonumentCompleted, pit);
        PublisherSdk.CustomEvent("monumentCompleted", new Dictionary<string, object> { ["world"] = pit + 1 });
    }

    /// <summary>An advert was asked for at <paramref name="loc"/>; <paramref name="mid"/> is the last mission.</summary>
    public static void Impression(string? loc, bool ar, int mid)
    {
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** Impression(\"{0}\",{1},{2})", loc, ar ? "True" : "False", mid));
        PublisherSdk.CustomEvent("rvImpression", new Dictionary<string, object> { ["location"] = loc, ["adReady"] = ar ? 1 : 0, ["lastMissionId"] = mid });
    }

    public static void RvClicked(string? loc, int ar, int mid)
    {
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** RvClicked(\"{0}\",{1},{2})", loc, ar, mid));
        PublisherSdk.CustomEvent("rvClicked", new Dictionary<string, object> { ["location"] = loc, ["adReady"] = ar, ["lastMissionId"] = mid });
    }

    /// <summary>Locks vibration for a tenth of a second, so bursts of feedback come out as one pulse.</summary>
    public void VibrationLock()
    {
        Util.vibrationIsLocked = true;
        CancelInvoke(nameof(VibrationUnlock));
        Invoke(nameof(VibrationUnlock), 0.1f);
    }

    public void VibrationUnlock() => Util.vibrationIsLocked = false;

    private static Dictionary<string, object> Params(string k1, int v1, string k2, int v2, string k3, int v3, string k4, int v4) =>
        new() { [k1] = v1, [k2] = v2, [k3] = v3, [k4] = v4 };
}
