namespace Delve.Engine.UI;

/// <summary>Where a canvas draws: over the 3D view in window pixels, or standing in the scene.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    WorldSpace = 2,
}
