using System.Globalization;
using System.Text;
using Delve.Engine.Core;

namespace Delve.Engine.IO;

/// <summary>
/// The log file: every Debug line, with its level and time, appended to delve.log in the data folder.
/// Opening it keeps the previous run's log as delve.prev.log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "delve.log";
    public const string PreviousFileName = "delve.prev.log";

    private readonly StreamWriter writer;
    private readonly Action<Debug.Level, string> sink;
    private bool closed;

    /// <summary>The open log file, or null.</summary>
    public static LogFile? current { get; private set; }

    /// <summary>Full path of the file being written.</summary>
    public string path { get; }

    private LogFile(string path, StreamWriter writer)
    {
        this.path = path;
        this.writer = writer;
        sink = Write;
    }

    /// <summary>
    /// Starts logging to <paramref name="folder"/>/delve.log (the data folder when null), closing any log
    /// file already open. Returns null, after a warning on the console, when the file cannot be written.
    /// </summary>
    public static LogFile? Open(string? folder = null)
    {
        current?.Dispose();
        string file;
        try
        {
            folder ??= DataFolder.path;
            Directory.CreateDirectory(folder);
            file = Path.Combine(folder, FileName);
            if (File.Exists(file)) File.Move(file, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            current = new LogFile(file, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning("The log file could not be opened: " + e.Message);
            return null;
        }
        Debug.AddSink(current.sink);
        return current;
    }

    // Called under the log's lock, so lines never interleave.
    private void Write(Debug.Level level, string message)
    {
        if (closed) return;
        writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.Write(LevelName(level));
        writer.Write(' ');
        writer.WriteLine(RichText.Strip(message));
    }

    private static string LevelName(Debug.Level level) => level switch
    {
        Debug.Level.Info => "[Info]",
        Debug.Level.Warning => "[Warning]",
        Debug.Level.Error => "[Error]",
        _ => "[Exception]",
    };

    /// <summary>Detaches the sink and closes the file.</summary>
    public void Dispose()
    {
        if (closed) return;
        Debug.RemoveSink(sink);
        closed = true;
        writer.Dispose();
        if (current == this) current = null;
    }
}
