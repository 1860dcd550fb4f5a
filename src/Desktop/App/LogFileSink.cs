using Delve.Engine.Core;
using Delve.Engine.IO;

namespace Delve.Desktop.App;

/// <summary>
/// Copies the engine log into delve.log in the data folder (the previous run's log is kept as
/// delve.previous.log). A log file that cannot be opened leaves logging on the console only.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly StreamWriter? writer;
    private readonly Action<Debug.Level, string> sink;

    public LogFileSink()
    {
        sink = Write;
        try
        {
            path = Path.Combine(DataFolder.path, "delve.log");
            if (File.Exists(path)) File.Copy(path, Path.Combine(DataFolder.path, "delve.previous.log"), true);
            writer = new StreamWriter(path, false) { AutoFlush = true };
            Debug.AddSink(sink);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("Delve: cannot write the log file (" + e.Message + "); logging to the console only.");
        }
    }

    public string? path { get; }

    private void Write(Debug.Level level, string message)
    {
        if (writer == null) return;
        writer.Write(level switch { Debug.Level.Info => "[info] ", Debug.Level.Warning => "[warn] ", Debug.Level.Error => "[error] ", _ => "[exception] " });
        writer.WriteLine(message);
    }

    public void Dispose()
    {
        Debug.RemoveSink(sink);
        writer?.Dispose();
    }
}
