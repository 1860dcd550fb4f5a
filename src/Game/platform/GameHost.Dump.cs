using System.Text.Encodings.Web;
using System.Text.Json;

namespace Delve.Game.Platform;

/// <summary>
/// The run summary that --dump writes: a stable interface that tests and tools read. Fields are
/// added, never renamed.
///
/// How a system adds its fields: it gets its own partial file, GameHost.Dump.&lt;System&gt;.cs, with a
/// small section writer (<c>static void WriteMonuments(Utf8JsonWriter w)</c>) that writes complete
/// properties, and adds ONE call line at its place in the lists below: top-level world sections in
/// <see cref="WriteWorld"/>, fields of every unit in <see cref="WriteUnit"/> (test the unit's kind
/// there), fields of every tile in <see cref="WriteTile"/>. Milestones carry their optional fields
/// in <see cref="Milestones.Entry"/> and need no hook. Section writers run once at the end of a run,
/// so they may allocate; they must not change the world.
/// </summary>
public static partial class GameHost
{
    private static readonly JsonWriterOptions dumpOptions = new()
    {
        Indented = true,
        // Names and texts are the game's own (Chinese among them): keep them readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void WriteDump(string path, float seconds, int frames, int seed)
    {
        File.WriteAllText(path, DumpJson(seconds, frames, seed));
    }

    public static string DumpJson(float seconds, int frames, int seed)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(16 * 1024);
        using (var w = new Utf8JsonWriter(buffer, dumpOptions))
        {
            w.WriteStartObject();
            Number(w, "seconds", seconds);
            w.WriteNumber("frames", frames);
            w.WriteNumber("seed", seed);
            if (World.level != null) WriteWorld(w, World.level);
            WriteAnalytics(w);
            WriteLogCounts(w);
            WriteMilestones(w);
            WriteFrameTimes(w);
            w.WriteString("ads", PublisherSdk.adsMode);
            WriteSettings(w);
            var save = SaveFilePath();
            if (save != null) w.WriteString("saveFile", save);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }

    /// <summary>Everything that exists once the level is built. Later systems add their section line here.</summary>
    private static void WriteWorld(Utf8JsonWriter w, Level level)
    {
        w.WriteNumber("coins", level.earnedCoins);
        w.WriteNumber("gems", level.earnedGems);
        WriteTiles(w);
        WriteUnits(w);
        WriteNuggets(w);
        WriteBoosts(w, level);
        WriteVendors(w, level);
        WriteMonuments(w);
        WritePets(w, level);
    }

    private static void WriteLogCounts(Utf8JsonWriter w)
    {
        w.WriteStartObject("log");
        w.WriteNumber("info", Debug.infoCount);
        w.WriteNumber("breaks", Log.breakCount);
        w.WriteNumber("exceptions", Debug.exceptionCount);
        WriteSaveCounts(w);
        w.WriteEndObject();
    }

    private static void WriteAnalytics(Utf8JsonWriter w)
    {
        w.WriteStartArray("analytics");
        var events = PublisherSdk.events;
        for (int i = 0; i < events.Count; i++) events[i].WriteTo(w);
        w.WriteEndArray();
    }

    /// <summary>A number property; a value that is not finite is written as null, as JSON has no NaN.</summary>
    internal static void Number(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteNull(name);
    }

    internal static void Vector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(float.IsFinite(v.X) ? v.X : 0f);
        w.WriteNumberValue(float.IsFinite(v.Y) ? v.Y : 0f);
        w.WriteNumberValue(float.IsFinite(v.Z) ? v.Z : 0f);
        w.WriteEndArray();
    }

    // The save file is reported once it exists.
    private static string? SaveFilePath()
    {
        var p = DataManager.FileName;
        return File.Exists(p) ? p : null;
    }
}
