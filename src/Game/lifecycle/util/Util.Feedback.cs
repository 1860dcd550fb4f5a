namespace Delve.Game.Lifecycle.Utilities;

public static partial class Util
{
    /// <summary>
    /// One light haptic pulse, at most one per tenth of a second, and only while the player has haptics
    /// on. The switch in the settings is <see cref="World.haptics"/> (saved with the level), so that is
    /// what decides; the settings record's own haptics field is never written by it.
    /// </summary>
    public static void Vibrate()
    {
        if (vibrationIsLocked || !World.haptics) return;
        Haptics.LightImpact();
        gv.core?.VibrationLock();
    }

    /// <summary>A tenth of a second of camera jitter, for moments that should feel heavy.</summary>
    public static void ScreenShake() => gv.core?.camShake?.StartShake();
}
