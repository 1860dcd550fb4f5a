namespace Delve.Engine.Core;

/// <summary>
/// The engine log. Lines go to the console and to every attached sink (the desktop adds the log
/// file in the data folder). Counters let runs report how much was logged.
/// </summary>
public static class Debug
{
    public enum Level { Info, Warning, Error, Exception }

    private static readonly object gate = new();
    private static readonly List<Action<Level, string>> sinks = new();

    /// <summary>Write lines to standard output as well as to the sinks (on by default).</summary>
    public static bool console = true;
    public static int infoCount, warningCount, errorCount, exceptionCount;
    private static bool? colourConsole;

    public static void AddSink(Action<Level, string> sink) { lock (gate) sinks.Add(sink); }
    public static void RemoveSink(Action<Level, string> sink) { lock (gate) sinks.Remove(sink); }

    public static void Log(string message) => Write(Level.Info, message);
    public static void LogWarning(string message) => Write(Level.Warning, message);
    public static void LogError(string message) => Write(Level.Error, message);
    public static void LogException(Exception e) => Write(Level.Exception, e.ToString());

    public static void ResetCounters() { infoCount = warningCount = errorCount = exceptionCount = 0; }

    /// <summary>Whether a line would reach anyone: the console or an attached sink (the log file, a test's capture).</summary>
    public static bool heard
    {
        get { lock (gate) return console || sinks.Count > 0; }
    }

    /// <summary>Counts an info line that was not made because nobody would read it (see <see cref="heard"/>).</summary>
    public static void CountUnheardInfo() { lock (gate) infoCount++; }

    private static void Write(Level level, string message)
    {
        lock (gate)
        {
            switch (level)
            {
                case Level.Info: infoCount++; break;
                case Level.Warning: warningCount++; break;
                case Level.Error: errorCount++; break;
                default: exceptionCount++; break;
            }
            if (console)
            {
                // The game's colour tags become terminal colours where the terminal shows them.
                colourConsole ??= Delve.Engine.IO.RichText.ConsoleShowsColour();
                var shown = colourConsole.Value ? Delve.Engine.IO.RichText.ToAnsi(message) : Delve.Engine.IO.RichText.Strip(message);
                if (level == Level.Info) Console.Out.WriteLine(shown);
                else Console.Error.WriteLine(shown);
            }
            for (int i = 0; i < sinks.Count; i++)
            {
                try { sinks[i](level, message); }
                catch { /* a failing sink must not take the game down */ }
            }
        }
    }
}
