namespace Delve.Game.UI.Adverts;

/// <summary>Where a boost icon is in its cycle.</summary>
public enum TimerState
{
    /// <summary>Hidden, counting down to the next offer.</summary>
    WarmingUp = 0,
    /// <summary>The offer is shown and waits for a tap.</summary>
    WaitingForUser = 1,
    /// <summary>The boost runs.</summary>
    Active = 2,
}
