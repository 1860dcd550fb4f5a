using System.Globalization;

namespace Delve.Game.Lifecycle;

public partial class Core
{
    /// <summary>Name of the publisher's analytics class that <see cref="CallAnalyticsByReflection"/> reaches.</summary>
    public const string analyticsClass = "Orvane.OVPlugins.OVPAnalytics";
    /// <summary>The analytics class's method that reports a finished mission-like event: (event name, parameter map).</summary>
    public const string missionCompleteMethod = "LogMissionCompleteEvent";

    // The publisher's analytics methods this game may call by name, each with the parameters it takes.
    // A table instead of a reflection search keeps the names exact and survives trimming.
    private static readonly Dictionary<string, Action<object[]>> analyticsMethods = new()
    {
        [missionCompleteMethod] = SendMissionCompleteEvent,
    };

    /// <summary>A rewarded advert was watched to the end at <paramref name="loc"/>.</summary>
    public static void RvWatched(string? loc, int mid)
    {
        if (string.IsNullOrEmpty(loc))
        {
            Log.Break("event without location");
            return;
        }
        if (Log.Heard()) Log.InfoKept(AdvertLines.Of(AdvertLines.watched, loc, 0, mid));
        var p = new Dictionary<string, object> { ["location"] = loc, ["lastMissionId"] = mid };
        CallAnalyticsByReflection(missionCompleteMethod, new object[] { "rvWatched", p });
    }

    /// <summary>
    /// Calls the publisher's analytics method <paramref name="methodName"/> with <paramref name="parameters"/>;
    /// an unknown name is logged and nothing is sent.
    /// </summary>
    public static void CallAnalyticsByReflection(string methodName, object[] parameters)
    {
        if (!analyticsMethods.TryGetValue(methodName, out var method))
        {
            Log.Info("CallAnalyticsByReflection:: could not find method - " + methodName);
            return;
        }
        method(parameters);
    }

    /// <summary>A reward of kind <paramref name="_type"/> was or was not granted; only saves the settings.</summary>
    public void GiveReward(string _type, bool _gotReward) => pd.save();

    private static void SendMissionCompleteEvent(object[] parameters)
    {
        if (parameters.Length != 2 || parameters[0] is not string name || parameters[1] is not Dictionary<string, object> map)
        {
            Log.Break("CallAnalyticsByReflection:: wrong parameters for " + missionCompleteMethod);
            return;
        }
        PublisherSdk.CustomEvent(name, map);
    }
}
