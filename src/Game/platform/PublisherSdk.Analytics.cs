using System.Text;

namespace Delve.Game.Platform;

// The analytics file stays open from the first event on, and each line is written from kept
// buffers and flushed at once: an event in play opens nothing and makes no garbage.
public static partial class PublisherSdk
{
    private static readonly Stack<AnalyticsEvent> spare = new();
    private static readonly JsonLine line = new();
    private static byte[] bytes = new byte[1024];
    private static FileStream? analyticsFile;
    private static string? openPath;

    /// <summary>Events the reserve holds for play (a tile's build tops it up, as the game's other pools).</summary>
    public static int spareEvents => spare.Count;

    /// <summary>
    /// Makes events until <paramref name="free"/> wait in the reserve and gives the run's list room
    /// for them, so the events sent in the play that follows are made already.
    /// </summary>
    public static void ReserveEvents(int free)
    {
        while (spare.Count < free) spare.Push(new AnalyticsEvent());
        events.EnsureCapacity(events.Count + spare.Count);
    }

    private static void AppendLine(ReadOnlySpan<char> text)
    {
        // Analytics must never stop the game: a full disk or a read-only folder only loses the line.
        try
        {
            int n = Encoding.UTF8.GetMaxByteCount(text.Length);
            if (n > bytes.Length) bytes = new byte[Math.Max(n, bytes.Length * 2)];
            n = Encoding.UTF8.GetBytes(text, bytes);
            var file = OpenAnalyticsFile();
            file.Write(bytes, 0, n);
            file.Flush();
        }
        catch (Exception ex) when (ex is IOException || ex is UnauthorizedAccessException)
        {
            CloseAnalyticsFile();
            Log.Break("analytics not written: " + ex.Message);
        }
    }

    private static FileStream OpenAnalyticsFile()
    {
        if (analyticsFile != null && openPath == analyticsPath) return analyticsFile;
        CloseAnalyticsFile();
        // Unbuffered: every line reaches the file as it is written, as appending it whole did.
        analyticsFile = new FileStream(analyticsPath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0);
        openPath = analyticsPath;
        return analyticsFile;
    }

    private static void CloseAnalyticsFile()
    {
        var f = analyticsFile;
        analyticsFile = null;
        openPath = null;
        if (f == null) return;
        try { f.Dispose(); }
        catch (IOException) { }
    }
}
