namespace Delve.Game.UI.Guides;

// The goal marker: an arrowhead bobbing over the ribbon's last point. A ribbon a step long hides
// under the digger and one across a tile thins to a few pixels; the marker says where to go in both.
public partial class ArrowPath
{
    /// <summary>The arrowhead over the goal (a child of the arrow, so it shows and hides with it), or nothing.</summary>
    public Transform? goalMarker;
    /// <summary>Metres over the goal of the marker's tip at the bottom of its bob, and the bob's height.</summary>
    public float markerHeight = 0.9f, markerBob = 0.25f;
    /// <summary>Bobs a second.</summary>
    public float markerRate = 1.2f;
    private float markerClock;
    private Vector3 markerBase;

    private void PlaceMarker()
    {
        if (goalMarker == null || waypointCount == 0) return;
        markerBase = waypoints[waypointCount - 1] + new Vector3(0, markerHeight, 0);
        BobMarker(0f);
    }

    private void BobMarker(float deltaTime)
    {
        if (goalMarker == null) return;
        markerClock += deltaTime * markerRate;
        if (markerClock > 1000f) markerClock -= 1000f;
        float s = MathF.Sin(markerClock * MathF.PI * 2f);
        goalMarker.position = markerBase + new Vector3(0, markerBob * 0.5f * (1f + s), 0);
        goalMarker.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, markerClock * MathF.PI);
    }
}
