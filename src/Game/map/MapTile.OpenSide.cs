namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>Height above the ground up to which the open side of the pit holds things in, metres.</summary>
    public const float openSideGuardTop = 3f;

    /// <summary>
    /// An invisible wall (layer 7) along the pit's near edge, where the wall is cut away for the
    /// camera: balls, fragments and units stay in the pit instead of going over the ledge.
    /// </summary>
    public BoxCollider? openSideGuard;

    /// <summary>Reaches the guard from above the ground down past the floor being dug.</summary>
    private void FitOpenSideGuard()
    {
        if (openSideGuard == null) return;
        float bottom = depth - layerDistance;
        var c = openSideGuard.center;
        var size = openSideGuard.size;
        openSideGuard.center = new Vector3(c.X, (openSideGuardTop + bottom) * 0.5f, c.Z);
        openSideGuard.size = new Vector3(size.X, openSideGuardTop - bottom, size.Z);
    }
}
