namespace Delve.Game.Platform;

/// <summary>
/// The desktop window as the game's settings reach it: full screen on or off. The desktop installs
/// the two calls; headless runs and tests have no window and only remember the wish.
/// </summary>
public static class GameWindow
{
    public static Func<bool>? isFullScreen;
    public static Action<bool>? setFullScreen;
    private static bool wished;

    public static bool fullScreen => isFullScreen?.Invoke() ?? wished;

    public static void SetFullScreen(bool on)
    {
        wished = on;
        setFullScreen?.Invoke(on);
    }

    public static void Reset()
    {
        isFullScreen = null;
        setFullScreen = null;
        wished = false;
    }
}
