namespace Delve.Game.Lifecycle.Save;

// The periodic save with its file written on a thread of its own. The records are made on the
// game thread, so the world cannot change under them; writing the file and flushing it and its
// folder to the disk, which takes milliseconds on a busy disk and far more on a slow one, runs
// beside the game. Every other save (pause, quit, a test's) is written at once, after any periodic
// write still running has finished.
public static partial class DataManager
{
    /// <summary>Set by the window: the periodic save writes its file in the background. Off (tests, headless runs), it is written at once like every save.</summary>
    public static bool writeInBackground;

    private static Thread? writer;
    private static readonly AutoResetEvent writeAsked = new(false);
    private static readonly ManualResetEventSlim writeIdle = new(true);
    // Handed to the writer before it is woken, read back once it is idle again.
    private static SaveNames? writeNames;
    private static double writeClock;
    private static Exception? writeFailure;
    private static volatile bool writeEnded;

    /// <summary>
    /// The save every 30 seconds of play: the records now, the file in the background (when
    /// <see cref="writeInBackground"/> is set). A write of the last one still running is waited
    /// for first. The outcome is reported like any save's by <see cref="ReportBackgroundWrite"/>.
    /// </summary>
    public static void SavePeriodic()
    {
        if (!writeInBackground)
        {
            Save();
            return;
        }
        FinishBackgroundWrite();
        if (!BuildImage()) return;
        writer ??= StartWriter();
        writeNames = names;
        writeClock = playClock();
        writeFailure = null;
        writeIdle.Reset();
        writeAsked.Set();
    }

    /// <summary>Reports a background write that has ended: a failure as a failed save, a success clears the warning. Game thread; once a step is plenty.</summary>
    public static void ReportBackgroundWrite()
    {
        if (!writeEnded) return;
        writeEnded = false;
        if (writeFailure != null) SaveFailed(writeFailure);
        else SaveSucceeded(writeNames!.file);
    }

    /// <summary>Waits for a background write still running, then reports it.</summary>
    public static void FinishBackgroundWrite()
    {
        if (writer == null) return;
        writeIdle.Wait();
        ReportBackgroundWrite();
    }

    private static Thread StartWriter()
    {
        // A background thread: the quit's own save waits for the write, and a write cut short by
        // the process ending leaves the previous file in place (it is replaced by a rename).
        var t = new Thread(WriteWhenAsked) { IsBackground = true, Name = "Save writer" };
        t.Start();
        return t;
    }

    private static void WriteWhenAsked()
    {
        while (true)
        {
            writeAsked.WaitOne();
            try
            {
                WriteImage(writeNames!);
                RotateBackups(writeClock);
            }
            // A fault of ours here must not end the thread; it fails this save like any other.
            catch (Exception e) { writeFailure = e; }
            writeEnded = true;
            writeIdle.Set();
        }
    }
}
