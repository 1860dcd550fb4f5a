namespace Delve.Game.Platform;

public static partial class Milestones
{
    public const string BoostTaken = "boostTaken", SneakySale = "sneakySale";

    /// <summary>The player took the boost <paramref name="boost"/> ("scooter", "magnet", …) for a video.</summary>
    public static void Boost(string boost)
    {
        var tile = World.level?.player?.currentTile;
        Add(BoostTaken, tile != null ? tile.sequence : -1, boost: boost);
    }
}
