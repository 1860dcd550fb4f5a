using System.Numerics;

namespace Delve.Engine.Input;

/// <summary>
/// Keyboard input for desktop players, written by the desktop at the start of each frame (before
/// the fixed steps) and read by the game during it.
/// </summary>
public static class InputState
{
    /// <summary>Arrow keys / WASD: x right, y up (screen up is world +Z); length 0 or 1.</summary>
    public static Vector2 heldDirection;
    /// <summary>True during the one frame in which Esc went down (reserved for the settings window).</summary>
    public static bool escapePressed;
    /// <summary>Counts Esc presses since start-up (lets a listener notice presses it polled late).</summary>
    public static int escapeCount;

    /// <summary>The desktop's per-frame write; tests call it to simulate keys.</summary>
    public static void Set(Vector2 direction, bool escape)
    {
        heldDirection = direction.LengthSquared() > 1f ? Vector2.Normalize(direction) : direction;
        escapePressed = escape;
        if (escape) escapeCount++;
    }

    public static void Reset()
    {
        heldDirection = Vector2.Zero;
        escapePressed = false;
        escapeCount = 0;
    }
}
