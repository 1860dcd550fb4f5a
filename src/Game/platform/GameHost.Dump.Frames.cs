using System.Text.Json;
using Delve.Engine.Hosting;

namespace Delve.Game.Platform;

// The run summary's frame report ("frameMs"), present when the front end measured the frames (--frame-stats).
public static partial class GameHost
{
    /// <summary>Set by the front end when it measures its frames; null leaves "frameMs" out of the summary.</summary>
    public static FrameStats? frameStats;

    private static void WriteFrameTimes(Utf8JsonWriter w)
    {
        var stats = frameStats;
        if (stats == null) return;
        w.WriteStartObject("frameMs");
        w.WriteNumber("frames", stats.count);
        foreach (int p in FrameStats.reportOrder)
        {
            var f = stats.Of(p);
            w.WriteStartObject(FrameStats.partNames[p]);
            w.WriteNumber("mean", Math.Round(f.mean, 4));
            w.WriteNumber("median", Math.Round(f.median, 4));
            w.WriteNumber("p95", Math.Round(f.p95, 4));
            w.WriteNumber("p99", Math.Round(f.p99, 4));
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}
