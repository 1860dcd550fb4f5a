/*
 * Turns an analytics event into JSON by two routes: as text through JsonLine, and as tokens
 * through a Utf8JsonWriter. Both walk the event's parallel arrays up to count and let kinds[i]
 * choose the array that holds the value: whole for integers and booleans, real for floating-point
 * numbers, texts for the rest. JsonLine only appends to its buffer, so a reused line must be
 * cleared before the next event is written into it.
 */
using System.Globalization;

namespace Delve.Game.Platform;

public sealed partial class AnalyticsEvent
{
    /// <summary>{"event": name, "mission": n (mission events only), "params": {...}} on one line.</summary>
    public string ToJson()
    {
        var line = new JsonLine();
        Write(line);
        return line.ToString();
    }

    /// <summary>Writes the line of <see cref="ToJson"/> into <paramref name="line"/> (the analytics file's kept buffer).</summary>
    internal void Write(JsonLine line)
    {
        line.Append("{ \"event\": ").Quoted(name);
        if (mission.HasValue) line.Append(", \"mission\": ").Int(mission.Value);
        line.Append(", \"params\": { ");
        for (int i = 0; i < count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Quoted(keys[i]).Append(": ");
            switch (kinds[i])
            {
                case Kind.Int:
                case Kind.Long: line.Int(whole[i]); break;
                case Kind.Bool: line.Append(whole[i] != 0 ? "true" : "false"); break;
                // Three decimals at most here, while WriteTo keeps full precision: 0.12345 becomes
                // 0.123 in the line.
                case Kind.Float: line.Float((float)real[i]); break;
                case Kind.Double: line.Double(real[i]); break;
                default: line.Quoted(texts[i] ?? ""); break;
            }
        }
        line.Append(" } }");
    }

    /// <summary>The same object as <see cref="ToJson"/>, written into the run summary.</summary>
    public void WriteTo(System.Text.Json.Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("event", name);
        if (mission.HasValue) w.WriteNumber("mission", mission.Value);
        w.WriteStartObject("params");
        for (int i = 0; i < count; i++)
        {
            w.WritePropertyName(keys[i]);
            switch (kinds[i])
            {
                case Kind.Int:
                case Kind.Long: w.WriteNumberValue(whole[i]); break;
                case Kind.Bool: w.WriteBooleanValue(whole[i] != 0); break;
                // The cast back to float restores the value as added; written as a double, 0.1f
                // would come out as 0.10000000149011612.
                case Kind.Float when float.IsFinite((float)real[i]): w.WriteNumberValue((float)real[i]); break;
                case Kind.Double when double.IsFinite(real[i]): w.WriteNumberValue(real[i]); break;
                // NaN and the infinities fail both guards above and land here, because
                // WriteNumberValue throws on them.
                case Kind.Float or Kind.Double: w.WriteNullValue(); break;
                default: w.WriteStringValue(texts[i] ?? ""); break;
            }
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }
}

/// <summary>A line of JSON written into a kept character buffer, in the invariant culture, the way <see cref="Json"/> writes values.</summary>
internal sealed class JsonLine
{
    private char[] chars = new char[512];
    private int length;

    /// <summary>
    /// A view of the current array, not a copy: later writes can overwrite it, and growth leaves it
    /// on the old array.
    /// </summary>
    public ReadOnlySpan<char> span => chars.AsSpan(0, length);

    public void Clear() => length = 0;

    public override string ToString() => new(chars, 0, length);

    public JsonLine Append(string s) => Append(s.AsSpan());

    public JsonLine Append(ReadOnlySpan<char> s)
    {
        // Room may replace the array, so it has to run before the target span is taken.
        Room(s.Length);
        s.CopyTo(chars.AsSpan(length));
        length += s.Length;
        return this;
    }

    public JsonLine Append(char c)
    {
        Room(1);
        chars[length++] = c;
        return this;
    }

    public JsonLine Quoted(string s)
    {
        Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': Append("\\\""); break;
                case '\\': Append("\\\\"); break;
                case '\n': Append("\\n"); break;
                case '\r': Append("\\r"); break;
                case '\t': Append("\\t"); break;
                default:
                    if (c < 0x20)
                    {
                        Append("\\u");
                        Room(4);
                        ((int)c).TryFormat(chars.AsSpan(length), out int n, "x4", CultureInfo.InvariantCulture);
                        length += n;
                    }
                    else Append(c);
                    break;
            }
        }
        return Append('"');
    }

    public JsonLine Int(long v)
    {
        // The longest long, -9223372036854775808, takes 20 characters, so TryFormat cannot run
        // short.
        Room(20);
        v.TryFormat(chars.AsSpan(length), out int n, default, CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    public JsonLine Float(float f)
    {
        if (!float.IsFinite(f)) return Append("null");
        Room(64);
        // At least one decimal and at most three: 2 gives 2.0 and 1.23456 gives 1.235.
        f.TryFormat(chars.AsSpan(length), out int n, "0.0##", CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    public JsonLine Double(double d)
    {
        if (!double.IsFinite(d)) return Append("null");
        // The format has no exponent, so the largest double spells out 309 digits before its sign,
        // point and decimals.
        Room(350);
        d.TryFormat(chars.AsSpan(length), out int n, "0.0##", CultureInfo.InvariantCulture);
        length += n;
        return this;
    }

    private void Room(int more)
    {
        // Doubling keeps regrowth rare, and the larger need wins: at length 10, 2000 more
        // characters turn 512 into 2010, not 1024.
        if (length + more > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, length + more));
    }
}
