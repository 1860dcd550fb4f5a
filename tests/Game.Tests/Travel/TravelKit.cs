namespace Delve.Game.Tests.Travel;

/// <summary>
/// A bare shaft without a level: ground on layer 7 behind the wall plane z = 0 (top at y = 0), a pit
/// floor on layer 6 in front of it, and the structures dressed by their templates on the wall.
/// </summary>
internal sealed class TravelKit : IDisposable
{
    public const float Step = 0.02f;
    public readonly Scene scene;

    public TravelKit(float floorY)
    {
        scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        GameStatics.Reset();
        Debug.console = false;
        Box("Ground", TileTemplate.GroundLayer, new Vector3(0, -0.25f, 3), new Vector3(8, 0.5f, 6));
        Box("Floor", TileTemplate.PitFloorLayer, new Vector3(0, floorY - 0.25f, -3), new Vector3(8, 0.5f, 6));
        // The clock of the elevator's re-entry guard follows game time.
        Time.realtimeSource = () => Time.timeAsDouble;
    }

    public static void Box(string name, int layer, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
    }

    public static Elevator Elevator(float floorY)
    {
        var elevator = new GameObject("Elevator").AddComponent<Elevator>();
        ElevatorTemplate.Dress(elevator);
        elevator.Initialize();
        elevator.SetBottom(floorY);
        return elevator;
    }

    /// <summary>A ladder on the wall plane whose foot trigger sits on the floor at <paramref name="floorY"/>.</summary>
    public static Ladder Ladder(float floorY)
    {
        var go = new GameObject("Ladder");
        // Like the tile template's: dressed while inactive, so its first activation measures the ground.
        go.SetActive(false);
        var ladder = go.AddComponent<Ladder>();
        LadderTemplate.Dress(ladder);
        ladder.SetBottom(floorY);
        go.SetActive(true);
        return ladder;
    }

    /// <summary>A "Player"-tagged unit of type <typeparamref name="T"/> on a capsule like the player's (kinematic like the player's, or dynamic), at <paramref name="at"/> facing <paramref name="facing"/>.</summary>
    public static T Unit<T>(Vector3 at, Vector3 facing, bool kinematic = true) where T : UnitController, new()
    {
        var go = new GameObject(typeof(T).Name) { tag = "Player", layer = PlayerTemplate.UnitLayer };
        go.transform.position = at;
        go.transform.rotation = Angles.LookRotation(facing, Vector3.UnitY);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = !kinematic;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.2f;
        capsule.height = 0.72f;
        capsule.center = new Vector3(0, 0.34f, 0);
        go.AddComponent<Animator>();
        var unit = go.AddComponent<T>();
        unit.animator = go.GetComponent<Animator>();
        go.AddComponent<Driver>().unit = unit;
        return unit;
    }

    public void Run(float seconds)
    {
        int n = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < n; i++) scene.RunFrame(Step);
    }

    /// <summary>Steps until <paramref name="done"/> holds; the seconds it took, or −1 after <paramref name="limit"/>.</summary>
    public float RunUntil(Func<bool> done, float limit)
    {
        for (float t = 0; t < limit; t += Step)
        {
            if (done()) return t;
            scene.RunFrame(Step);
        }
        return -1;
    }

    public void Dispose() => Time.realtimeSource = null;
}

/// <summary>A worker-like unit that does nothing but travel: its step only climbs and rides, it never walks.</summary>
internal class Rider : UnitController
{
    public override void Move(float deltaTime, Plane[]? planes)
    {
        if (elevatorReady) ElevatorMove(deltaTime);
        else if (ladder != 0) Move(deltaTime, false);
    }
}

/// <summary>Runs its unit's physics step, as the level hub does for every registered unit.</summary>
internal sealed class Driver : Behaviour
{
    public UnitController? unit;

    protected override void FixedUpdate() => unit?.Move(Time.fixedDeltaTime, null);
}
