using Stopwatch = System.Diagnostics.Stopwatch;

namespace Delve.Desktop.App;

/// <summary>
/// Holds the window to a steady frame rate by waiting for fixed ticks (every 1/60 s from the first
/// frame) instead of a full frame's time after each frame's work. A wait that wakes late, which
/// happens on a busy machine, then comes out of the next frame's wait and the frames keep their
/// rate; waiting a fixed time after the work would add every late wake-up to its frame and run
/// the game below the rate. After a frame too long to catch up on (a stall, a load) the ticks start
/// over from now rather than running a burst of frames. The frame's step is the time between
/// frame starts, limited to <see cref="MaxStep"/>.
/// </summary>
public sealed class FramePacer
{
    /// <summary>A stall (dragging the window, a breakpoint) must not turn into one huge step.</summary>
    public const double MaxStep = 0.1;
    /// <summary>Frames late by more than this many periods are not caught up on.</summary>
    private const double MaxLagPeriods = 2;
    /// <summary>Sleeping ends this long before the tick; the rest is spent yielding, since a sleep can wake late.</summary>
    private const double SpinSeconds = 0.0015;

    private long period;
    private long nextTick;
    private long lastStart;

    public FramePacer(int fps) => SetRate(fps);

    /// <summary>The frame rate to hold (the window drops it while it has no focus).</summary>
    public void SetRate(int fps) => period = Stopwatch.Frequency / Math.Max(1, fps);

    /// <summary>Call as a frame starts: the seconds since the last frame started (0 for the first).</summary>
    public float BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double step = lastStart == 0 ? 0 : (now - lastStart) / (double)Stopwatch.Frequency;
        lastStart = now;
        if (nextTick == 0) nextTick = now;
        return (float)Math.Min(step, MaxStep);
    }

    /// <summary>Call after presenting the frame: waits for the next tick.</summary>
    public void WaitForTick()
    {
        nextTick += period;
        long now = Stopwatch.GetTimestamp();
        if (now - nextTick > period * MaxLagPeriods) { nextTick = now; return; }
        long sleepUntil = nextTick - (long)(SpinSeconds * Stopwatch.Frequency);
        if (now < sleepUntil)
        {
            int ms = (int)((sleepUntil - now) * 1000 / Stopwatch.Frequency);
            if (ms > 0) Thread.Sleep(ms);
        }
        while (Stopwatch.GetTimestamp() < nextTick) Thread.Yield();
    }
}
