using System.Globalization;
using System.Text;

namespace Delve.Game.Platform;

/// <summary>One analytics event as sent: its name, the mission number of mission events, its parameters.</summary>
public sealed class AnalyticsEvent
{
    public readonly string name;
    public readonly int? mission;
    public readonly Dictionary<string, object> parameters;

    public AnalyticsEvent(string name, int? mission, Dictionary<string, object> parameters)
    {
        this.name = name;
        this.mission = mission;
        this.parameters = parameters;
    }

    /// <summary>{"event": name, "mission": n (mission events only), "params": {...}} on one line.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{ \"event\": ").Append(Json.Quote(name));
        if (mission.HasValue) sb.Append(", \"mission\": ").Append(mission.Value.ToString(CultureInfo.InvariantCulture));
        sb.Append(", \"params\": { ");
        bool first = true;
        foreach (var kv in parameters)
        {
            if (!first) sb.Append(", ");
            first = false;
            sb.Append(Json.Quote(kv.Key)).Append(": ").Append(Json.Value(kv.Value));
        }
        sb.Append(" } }");
        return sb.ToString();
    }
}
