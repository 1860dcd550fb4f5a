using Delve.Engine.Rendering;

namespace Delve.Engine.UI;

/// <summary>The window's size in pixels (the desktop keeps it current; tests set it). One truth with the camera's.</summary>
public static class Screen
{
    public static int width => Camera.screenWidth;
    public static int height => Camera.screenHeight;

    public static void SetSize(int w, int h)
    {
        Camera.screenWidth = Math.Max(1, w);
        Camera.screenHeight = Math.Max(1, h);
    }
}
