namespace Delve.Game.Tests.Units;

/// <summary>
/// Drives the player's pad the way a finger does, through the engine's event system, and steps the
/// world by whole physics steps. A drag first passes the drag threshold, then the player anchors it
/// on its next step, so steering starts from the second move.
/// </summary>
internal sealed class PadDriver
{
    public static readonly Vector2 Centre = new(270, 600);
    private readonly WorldFixture world;
    private Vector2 finger;

    public PadDriver(WorldFixture world) => this.world = world;

    public PlayerController player => world.level.player!;

    public void Press(Vector2 at)
    {
        finger = at;
        EventSystem.current.PointerDown(0, at);
    }

    public void MoveTo(Vector2 at)
    {
        finger = at;
        EventSystem.current.PointerMove(0, at);
    }

    public void Release() => EventSystem.current.PointerUp(0, finger);

    /// <summary>Presses at the centre, passes the drag threshold along <paramref name="dir"/>, lets the player anchor, then drags 100 px further.</summary>
    public void Drag(Vector2 dir)
    {
        Press(Centre);
        MoveTo(Centre + dir * 20f);
        Steps(1);
        MoveTo(Centre + dir * 120f);
    }

    /// <summary>Runs <paramref name="n"/> frames of exactly one physics step each.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) world.scene.RunFrame(Time.fixedDeltaTime);
    }

    /// <summary>Puts the player at <paramref name="p"/> facing +z, standing still.</summary>
    public void Place(Vector3 p)
    {
        var t = player.transform;
        t.position = p;
        t.rotation = Quaternion.Identity;
        Steps(1);
    }

    /// <summary>Where <see cref="OnTestFloor"/> puts the digger: the middle of a 6 × 6 m floor far from the tiles.</summary>
    public static readonly Vector3 FloorCentre = new(-60, 0, 0);

    /// <summary>Builds a flat floor (layer 7, top at 0) away from the tiles and puts the digger on it.</summary>
    public static PadDriver OnTestFloor(WorldFixture w)
    {
        Box(FloorCentre + new Vector3(0, -0.25f, 0), new Vector3(6, 0.5f, 6), 7);
        var pad = new PadDriver(w);
        pad.Place(FloorCentre);
        return pad;
    }

    /// <summary>A static box on physics layer <paramref name="layer"/> (7 walls and ground, 6 pit floor), far from the tiles.</summary>
    public static BoxCollider Box(Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject("TestBox") { layer = layer };
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
