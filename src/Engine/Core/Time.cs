using System.Diagnostics;

namespace Delve.Engine.Core;

/// <summary>Frame and physics time, written by the running <see cref="Scene"/>.</summary>
public static class Time
{
    private static readonly Stopwatch startup = Stopwatch.StartNew();

    /// <summary>Seconds the current frame advances game time (inside FixedUpdate: the fixed step).</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Seconds per physics step; 0.02 by default.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Game time in seconds at the start of this frame (inside FixedUpdate: of this step).</summary>
    public static float time => (float)timeAsDouble;
    /// <summary><see cref="time"/> in double precision (the clock itself; timed calls and routines wait on it).</summary>
    public static double timeAsDouble { get; internal set; }
    /// <summary>Game time reached by the fixed steps.</summary>
    public static float fixedTime => (float)fixedTimeAsDouble;
    public static double fixedTimeAsDouble { get; internal set; }
    /// <summary>
    /// Real seconds since start-up. Unless <see cref="useMachineClock"/> is set, the sum of the frames'
    /// unscaled deltas, so that a run whose frames no wall clock paces (headless, tests, benchmarks)
    /// repeats exactly; tests may replace the source.
    /// </summary>
    public static float realtimeSinceStartup => (float)(realtimeSource?.Invoke() ?? (useMachineClock ? startup.Elapsed.TotalSeconds : unscaledTimeAsDouble));
    /// <summary>The frames' unscaled deltas summed since the scene was reset.</summary>
    public static double unscaledTimeAsDouble { get; internal set; }
    /// <summary>Real time follows the machine's clock (the window, whose frames it paces).</summary>
    public static bool useMachineClock { get; set; }
    public static int frameCount { get; internal set; }
    /// <summary>The frame's delta before any scaling (equal to deltaTime; no time scale is used).</summary>
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>True while fixed steps are running.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>Replaces the real-time clock (seconds); null restores the machine clock.</summary>
    public static Func<double>? realtimeSource { get; set; }

    internal static void Reset()
    {
        deltaTime = 0;
        timeAsDouble = 0;
        fixedTimeAsDouble = 0;
        frameCount = 0;
        unscaledDeltaTime = 0;
        unscaledTimeAsDouble = 0;
        inFixedTimeStep = false;
    }
}
