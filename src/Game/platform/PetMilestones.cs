namespace Delve.Game.Platform;

/// <summary>The pets' moments in the run summary: eggs and slots bought, pets hatched (with the pet's name as "what").</summary>
public static class PetMilestones
{
    public const string PetHatchedName = "petHatched", PurchaseName = "purchase";

    private static int PlayerTile => World.level?.playerTile?.sequence ?? -1;

    /// <summary>The player bought <paramref name="what"/> (egg, petSlot).</summary>
    public static void Purchase(string what) => Milestones.Add(PurchaseName, PlayerTile, what: what);

    /// <summary>Pet <paramref name="index"/> of <paramref name="tile"/>'s egg hatched.</summary>
    public static void Hatched(MapTile? tile, int index) =>
        Milestones.Add(PetHatchedName, tile != null ? tile.sequence : PlayerTile, what: tile?.egg?.Info(index)?.petName);
}
