using Delve.Engine.Hosting;

namespace Delve.Desktop.App;

/// <summary>Counts the run's frames and game seconds and says when --seconds / --frames are reached or a stop was asked.</summary>
public sealed class RunClock
{
    private readonly float? secondsLimit;
    private readonly int? framesLimit;
    private volatile bool stopAsked;

    public RunClock(RunOptions o)
    {
        secondsLimit = o.seconds;
        framesLimit = o.frames;
    }

    public int frames { get; private set; }
    /// <summary>Game seconds run (the sum of frame deltas).</summary>
    public double seconds { get; private set; }

    public bool done =>
        stopAsked || (framesLimit.HasValue && frames >= framesLimit.Value) || (secondsLimit.HasValue && seconds >= secondsLimit.Value - 1e-6);

    public void Tick(float dt)
    {
        frames++;
        seconds += dt;
    }

    /// <summary>Ctrl+C or a closed window: finish the current frame and end the run normally.</summary>
    public void Stop() => stopAsked = true;
}
