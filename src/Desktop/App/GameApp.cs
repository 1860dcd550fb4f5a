using System.Runtime.InteropServices;
using Delve.Desktop.UI;
using Delve.Engine.Core;
using Delve.Engine.Hosting;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Engine.UI;
using Delve.Game.Platform;
using Delve.Game.UI.Preferences;

namespace Delve.Desktop.App;

/// <summary>
/// One run of the game: prepares the engine (data folder, log file, scene, physics, seed), boots
/// the game through <see cref="GameHost"/>, runs the frame loop with or without a window, and ends
/// with the quit message, the --dump summary and the --screenshot.
/// Exit codes: 0 done, 1 the game or an output failed (or the data folder is unusable or taken by
/// another game), 2 bad usage, 3 no display for the window.
/// </summary>
public static class GameApp
{
    public static int Run(RunOptions o)
    {
        if (o.uiFixture != null && o.headless)
        {
            Console.Error.WriteLine("Delve: --ui-fixture draws the interface and needs the window; drop --headless.");
            return CommandLine.BadUsageExitCode;
        }
        DataFolder.Use(o.dataDir);
        // Before the log file: a second game on the folder must not even rotate the first one's log.
        using var folderLock = DataFolderLock.Take(DataFolder.target, out var folderError);
        if (folderLock == null)
        {
            Console.Error.WriteLine("Delve: " + folderError);
            return 1;
        }
        using var log = LogFile.Open();
        // The language, the volumes and the window of the last run (a size on the command line wins).
        var settings = GameSettings.Load();
        if (!o.windowGiven && settings.windowWidth >= WindowLoop.MinWidth && settings.windowHeight >= WindowLoop.MinHeight)
        {
            o.windowWidth = settings.windowWidth;
            o.windowHeight = settings.windowHeight;
        }
        var clock = new RunClock(o);
        // Every way out ends the run the same way (the quit message saves the game): Ctrl+C, a
        // termination request (the system shutting down, `kill`) and a closed terminal.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; clock.Stop(); };
        using var term = StopOn(PosixSignal.SIGTERM, clock);
        using var hangUp = StopOn(PosixSignal.SIGHUP, clock);

        var scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        Delve.Engine.Core.Random.InitState(o.seed);
        Screen.SetSize(o.windowWidth, o.windowHeight);
        Debug.Log("Delve " + (o.headless ? "headless" : "window " + o.windowWidth + "x" + o.windowHeight) + ", seed " + o.seed + ", data in " + DataFolder.path);

        var stats = o.frameStats ? new FrameStats() : null;
        GameHost.frameStats = stats;
        if (o.headless) return RunHeadless(o, scene, clock, stats);

        using var window = WindowLoop.Open(o);
        if (window == null) return 3;
        // The window's frames must not wait for the disk: the periodic save writes its file beside them.
        Delve.Game.Lifecycle.Save.DataManager.writeInBackground = true;
        if (o.uiFixture != null) return window.RunFixture(o.uiFixture);
        if (!Boot(o)) return 1;
        window.Run(scene, clock, o.shots != null ? new ShotSeries(o.shots, o.shotEvery) : null, stats, o.frameLog != null ? new FrameLog() : null);
        int code = Finish(o, scene, clock);
        if (window.DrawReport() is { } drawn) Debug.Log(drawn);
        if (o.frameLog != null && !window.WriteFrameLog(o.frameLog)) code = 1;
        if (o.screenshot != null && !window.FinalScreenshot(o.screenshot)) code = 1;
        return code;
    }

    private static PosixSignalRegistration? StopOn(PosixSignal signal, RunClock clock)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, c =>
            {
                c.Cancel = true;
                clock.Stop();
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static int RunHeadless(RunOptions o, Scene scene, RunClock clock, FrameStats? stats)
    {
        if (o.screenshot != null) Debug.LogWarning("--screenshot needs the window; this headless run saves none.");
        // A headless run has no wall clock of its own: its real time is the simulated time, so the
        // guards that count real seconds (button presses, elevator re-entry) see the run's pace.
        Time.realtimeSource = () => Time.timeAsDouble;
        if (o.shots != null) Debug.LogWarning("--shots needs the window; this headless run saves none.");
        if (o.frameLog != null) Debug.LogWarning("--frame-log needs the window; this headless run writes none.");
        if (!Boot(o)) return 1;
        if (o.seconds == null && o.frames == null) Debug.Log("Running headless until Ctrl+C (--seconds or --frames set a limit).");
        const float dt = 1f / 60f;
        while (!clock.done)
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            scene.RunFrame(dt);
            clock.Tick(dt);
            // Nothing is drawn or presented without the window.
            stats?.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds, 0, 0);
            // A headless run prints nothing of its own for hours: a line every ten game minutes lets a
            // long run be followed (its wall time is the log line's time stamp).
            if (clock.frames % ProgressFrames == 0) LogProgress(clock);
        }
        return Finish(o, scene, clock);
    }

    /// <summary>Ten game minutes of 1/60 s frames.</summary>
    private const int ProgressFrames = 36000;

    private static void LogProgress(RunClock clock)
    {
        long heapKb = GC.GetTotalMemory(false) / 1024;
        // What the runtime holds besides the live heap: memory it keeps committed, the free gaps in
        // it, the large-object heap, and the whole resident set of the process.
        var gc = GC.GetGCMemoryInfo();
        long lohKb = gc.GenerationInfo.Length > 3 ? gc.GenerationInfo[3].SizeAfterBytes / 1024 : 0;
        Debug.Log("Headless progress: " + clock.frames + " frames, " + Math.Round(clock.seconds).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s of game time, managed heap " + heapKb + " KB, collections " + GC.CollectionCount(0) + "/" + GC.CollectionCount(1) + "/" + GC.CollectionCount(2)
            + ", committed " + gc.TotalCommittedBytes / 1024 + " KB, fragmented " + gc.FragmentedBytes / 1024 + " KB, large objects " + lohKb + " KB, resident " + Environment.WorkingSet / 1024 + " KB.");
    }

    private static bool Boot(RunOptions o)
    {
        var host = new HostOptions { seed = o.seed, ads = o.ads, headless = o.headless, demo = o.demo, demoGuided = o.demoGuided, mineDepth = o.mineDepth, monumentFill = o.monumentFill, playerAt = o.playerAt, pets = o.pets, debug = o.debug, open = o.open };
        try
        {
            GameHost.Boot(host);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Console.Error.WriteLine("Delve: the game failed to start (see the log).");
            return false;
        }
    }

    /// <summary>The quit message, then the summary file; 1 when the summary could not be written.</summary>
    private static int Finish(RunOptions o, Scene scene, RunClock clock)
    {
        scene.SendApplicationQuit();
        if (GameHost.frameStats != null) Debug.Log(GameHost.frameStats.Report());
        Debug.Log("Run ended after " + clock.frames + " frames, " + clock.seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s of game time.");
        if (o.dump == null) return 0;
        try
        {
            var full = Path.GetFullPath(o.dump);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Rounded so that 600 frames of 1/60 s read as 10 s, not as the float sum's 10.000001.
            GameHost.WriteDump(full, (float)Math.Round(clock.seconds, 4), clock.frames, o.seed);
            Debug.Log("Summary written: " + full);
            return 0;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            Console.Error.WriteLine("Delve: could not write the summary " + o.dump + ": " + e.Message);
            return 1;
        }
    }
}
