namespace Delve.Game.Units.Workers;

// The sleeping tile's side of a worker; the sleeping-tile simulation completes these. Until then a
// tile never sleeps, so none of them is reached in play.
public partial class AIUnit
{
    /// <summary>Cycle timing of the sleeping simulation for a pit floor at <paramref name="depth"/>.</summary>
    public virtual void CalcSimulationTime(float depth) { }

    /// <summary>Puts the worker to sleep with its tile.</summary>
    public virtual void GoToSleep(float depth, float xt) { }

    /// <summary>One step of the sleeping tile's timed cycle.</summary>
    protected virtual void SleepStep(float deltaTime) { }
}
