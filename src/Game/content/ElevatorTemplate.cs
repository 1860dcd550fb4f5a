namespace Delve.Game.Content;

/// <summary>
/// The elevator's editor data on the tile template: detectors, the floor and top triggers, the resting
/// platform model at the floor, the root of the riding platforms and their template.
/// </summary>
/// <remarks>Holder frame: X across the shaft, Y up from ground level, Z out of the far wall (−Z toward the pit).</remarks>
public static partial class ElevatorTemplate
{
    public const string BottomDetector = "ElevatorBottom", TopDetector = "ElevatorTop", BottomPlatform = "ElevatorPlatform",
        PlatformRoot = "ElevatorPlatforms";
    /// <summary>Travel speed, units per second, and the longest trip, seconds.</summary>
    public const float Speed = 5f, MaxTime = 12f;
    /// <summary>Platform slab: width across the shaft, depth out of the wall, thickness.</summary>
    public static readonly Vector3 PlatformSize = new(0.75f, 0.06f, 0.5f);
    public static readonly Color PlatformColor = new(0.95f, 0.74f, 0.2f);

    public static void Dress(Elevator elevator)
    {
        var holder = elevator.transform;
        elevator.speed = Speed;
        elevator.maxTime = MaxTime;
        elevator.bottomDetector = TileTemplate.Child(BottomDetector, holder, new Vector3(0, 0.05f, -LadderTemplate.StandOff));
        elevator.topDetector = TileTemplate.Child(TopDetector, holder, new Vector3(0, 0, 0.6f));
        elevator.bottomTrigger = LadderTemplate.Trigger(holder, new Vector3(0, -0.1f, -0.3f), new Vector3(0.9f, 1f, 0.8f));
        elevator.topTrigger = LadderTemplate.Trigger(holder, new Vector3(0, 0.4f, 0.75f), new Vector3(0.9f, 0.8f, 0.7f));

        // The resting platform: its slab's top a hair above the floor it is set to.
        elevator.bottomPlatform = TileTemplate.Child(BottomPlatform, holder, new Vector3(0, -0.2f, -0.25f));
        Slab(elevator.bottomPlatform, 0.22f - PlatformSize.Y * 0.5f);

        elevator.platformRoot = TileTemplate.Child(PlatformRoot, holder, new Vector3(0, 0, -LadderTemplate.StandOff));
        elevator.platformPreab = Platform();
    }

    /// <summary>A riding platform: its slab's top at the rider's feet.</summary>
    public static Template Platform() => new("ElevatorPlatform", parent =>
    {
        var go = new GameObject("ElevatorPlatform");
        go.transform.SetParent(parent, false);
        go.AddComponent<ElevatorPlatform>();
        Slab(go.transform, -PlatformSize.Y * 0.5f);
        return go;
    });

    private static void Slab(Transform parent, float centerY)
    {
        var slab = TileTemplate.Child("Slab", parent, new Vector3(0, centerY, 0));
        TileTemplate.Visual(slab, Fragmentation.EdgedBox(PlatformSize, 0.03f, 0.8f, "ElevatorSlab"), TileTemplate.Lit("ElevatorPlatform", PlatformColor));
    }
}
