namespace Delve.Game.Platform;

/// <summary>Developer aid behind --pets: once the level plays, the home egg's first pets become owned, every slot opens and the best three are equipped.</summary>
public sealed class DebugPets : Behaviour
{
    public int count;

    public static DebugPets Launch(int count)
    {
        var d = new GameObject("DebugPets").AddComponent<DebugPets>();
        d.count = count;
        return d;
    }

    protected override void Update()
    {
        var level = World.level;
        if (level == null || !level.isReady || Level.tileCount == 0) return;
        Log.Info("Debug: " + count + " pets of the home egg owned and equipped");
        var tile = level.firstTile;
        for (int i = 0; i < count && i < MapTile.petsPerEgg; i++) tile.PetBought(MapTile.petsPerEgg - 1 - i);
        for (int s = 0; s < Level.petSlotCount; s++)
            if (level.petUnlockPayed.Length > s && s < level.petUnlockPrice.Length) level.petUnlockPayed[s] = level.petUnlockPrice[s];
        var owned = level.GetOwendPets();
        owned.Sort();
        for (int s = 0; s < Level.petSlotCount && s < owned.Count; s++) level.PetSelected(s, owned[s].tile, owned[s].index);
        level.EndTeleportPets();
        Destroy(gameObject);
    }
}
