namespace Delve.Game.Platform;

// Moments of a tile's own progress: its monument started, and the three depth unlocks.
public static partial class Milestones
{
    public const string MonumentStarted = "monumentStarted", GemMineOpened = "gemMineOpened",
        ElevatorOpened = "elevatorOpened", PortalOpened = "portalOpened";
    /// <summary>A tile with workers fell asleep or woke; the entry carries its layer count then.</summary>
    public const string TileSlept = "tileSlept", TileWoke = "tileWoke";
}
