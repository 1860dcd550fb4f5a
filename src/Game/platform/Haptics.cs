namespace Delve.Game.Platform;

/// <summary>The light-impact pulse. On the desktop the front end turns it into a tiny camera nudge.</summary>
public static class Haptics
{
    /// <summary>Pulses emitted since the last reset.</summary>
    public static int pulseCount;

    /// <summary>Set by the front end to show a pulse; none in headless runs.</summary>
    public static Action? onPulse;

    /// <summary>One light pulse; callers emit it only while the player has haptics on.</summary>
    public static void LightImpact()
    {
        pulseCount++;
        onPulse?.Invoke();
    }

    public static void Reset()
    {
        pulseCount = 0;
        onPulse = null;
    }
}
