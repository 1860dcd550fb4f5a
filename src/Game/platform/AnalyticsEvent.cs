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

    /// <summary>The same object as <see cref="ToJson"/>, written into the run summary.</summary>
    public void WriteTo(System.Text.Json.Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("event", name);
        if (mission.HasValue) w.WriteNumber("mission", mission.Value);
        w.WriteStartObject("params");
        foreach (var kv in parameters)
        {
            w.WritePropertyName(kv.Key);
            switch (kv.Value)
            {
                case bool b: w.WriteBooleanValue(b); break;
                case int n: w.WriteNumberValue(n); break;
                case long l: w.WriteNumberValue(l); break;
                case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
                case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
                case float or double: w.WriteNullValue(); break;
                case string str: w.WriteStringValue(str); break;
                default: w.WriteStringValue(Convert.ToString(kv.Value, CultureInfo.InvariantCulture) ?? ""); break;
            }
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
