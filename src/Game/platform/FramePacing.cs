namespace Delve.Game.Platform;

/// <summary>The frame pacing the game asks of the front end (the desktop window reads it every frame).</summary>
public static class FramePacing
{
    /// <summary>Frames per second; −1 leaves the choice to the front end.</summary>
    public static int targetFrameRate = -1;
    /// <summary>0 is no vertical sync.</summary>
    public static int vSyncCount = 1;

    public static void Reset()
    {
        targetFrameRate = -1;
        vSyncCount = 1;
    }
}
