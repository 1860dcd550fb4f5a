namespace Delve.Game.Platform;

public static partial class Milestones
{
    public const string BoostTaken = "boostTaken", SneakySale = "sneakySale";

    /// <summary>The boosts taken in this run, oldest first, by their names ("scooter", "magnet", …).</summary>
    public static readonly List<string> boostsTaken = new();

    /// <summary>The player took the boost <paramref name="boost"/> for a video.</summary>
    public static void Boost(string boost)
    {
        var tile = World.level?.player?.currentTile;
        Add(BoostTaken, tile != null ? tile.sequence : -1);
        boostsTaken.Add(boost);
    }
}
