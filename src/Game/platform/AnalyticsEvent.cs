using System.Globalization;

namespace Delve.Game.Platform;

/// <summary>
/// One analytics event as sent: its name, the mission number of mission events, its parameters in
/// the order they were added. The values are kept as they are (no boxing), so an event taken from
/// the publisher's reserve and filled in play makes no garbage; <see cref="parameters"/> builds the
/// dictionary view only when someone reads it (the run summary, tests).
/// </summary>
public sealed partial class AnalyticsEvent
{
    /// <summary>Parameters an event holds without growing its tables.</summary>
    public const int ParameterRoom = 8;

    private enum Kind : byte { Int, Long, Bool, Float, Double, Text }

    public string name { get; private set; } = "";
    public int? mission { get; private set; }

    private string[] keys = new string[ParameterRoom];
    private Kind[] kinds = new Kind[ParameterRoom];
    private long[] whole = new long[ParameterRoom];
    private double[] real = new double[ParameterRoom];
    private string?[] texts = new string?[ParameterRoom];
    private int count;
    private Dictionary<string, object>? view;

    internal AnalyticsEvent() { }

    public AnalyticsEvent(string name, int? mission, Dictionary<string, object> parameters)
    {
        Start(name, mission);
        foreach (var kv in parameters) Add(kv.Key, kv.Value);
    }

    /// <summary>Empties the event and names it (a reserved event is filled again this way).</summary>
    internal AnalyticsEvent Start(string eventName, int? missionNumber)
    {
        name = eventName;
        mission = missionNumber;
        for (int i = 0; i < count; i++) texts[i] = null;
        count = 0;
        view = null;
        return this;
    }

    public int parameterCount => count;

    public AnalyticsEvent Add(string key, int value) => Put(key, Kind.Int, value, 0, null);
    public AnalyticsEvent Add(string key, long value) => Put(key, Kind.Long, value, 0, null);
    public AnalyticsEvent Add(string key, bool value) => Put(key, Kind.Bool, value ? 1 : 0, 0, null);
    public AnalyticsEvent Add(string key, float value) => Put(key, Kind.Float, 0, value, null);
    public AnalyticsEvent Add(string key, double value) => Put(key, Kind.Double, 0, value, null);
    public AnalyticsEvent Add(string key, string? value) => Put(key, Kind.Text, 0, 0, value ?? "");

    /// <summary>A value of any type, as the dictionary form of the event carried it.</summary>
    public AnalyticsEvent Add(string key, object? value) => value switch
    {
        bool b => Add(key, b),
        int n => Add(key, n),
        long l => Add(key, l),
        float f => Add(key, f),
        double d => Add(key, d),
        string s => Add(key, s),
        _ => Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    private AnalyticsEvent Put(string key, Kind kind, long w, double r, string? text)
    {
        // A key given twice keeps its first place and takes the new value, as a dictionary would.
        int i = IndexOf(key);
        if (i < 0)
        {
            if (count == keys.Length) Grow();
            i = count++;
            keys[i] = key;
        }
        kinds[i] = kind;
        whole[i] = w;
        real[i] = r;
        texts[i] = text;
        view = null;
        return this;
    }

    private int IndexOf(string key)
    {
        for (int i = 0; i < count; i++)
            if (string.Equals(keys[i], key, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void Grow()
    {
        int n = keys.Length * 2;
        Array.Resize(ref keys, n);
        Array.Resize(ref kinds, n);
        Array.Resize(ref whole, n);
        Array.Resize(ref real, n);
        Array.Resize(ref texts, n);
    }

    /// <summary>The parameters as a dictionary of boxed values, in order (made when first read).</summary>
    public Dictionary<string, object> parameters
    {
        get
        {
            if (view != null) return view;
            var d = new Dictionary<string, object>(count);
            for (int i = 0; i < count; i++) d[keys[i]] = Boxed(i);
            return view = d;
        }
    }

    private object Boxed(int i) => kinds[i] switch
    {
        Kind.Int => (int)whole[i],
        Kind.Long => whole[i],
        Kind.Bool => whole[i] != 0,
        Kind.Float => (float)real[i],
        Kind.Double => real[i],
        _ => texts[i] ?? "",
    };
}
