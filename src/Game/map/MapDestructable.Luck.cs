namespace Delve.Game.Map;

// The player's luck: a block the player breaks sometimes holds one nugget more.
public partial class MapDestructable
{
    /// <summary>Chance per luck level that a block the player breaks gives one nugget more.</summary>
    public const float luckPerLevel = 0.03f;
    /// <summary>However lucky, at most every other block.</summary>
    public const float maxLuck = 0.5f;

    /// <summary>The chance that a block broken by a player of <paramref name="luckLevel"/> holds an extra nugget.</summary>
    public static float LuckChance(int luckLevel) => luckLevel <= 0 ? 0f : MathF.Min(maxLuck, luckLevel * luckPerLevel);

    private void AddLuckyBall(PlayerController player)
    {
        // No draw at all without luck, so an unlucky game rolls the same numbers as before.
        if (player.luckLevel <= 0 || mapLayer == null || mapLayer.mapTile == null) return;
        if (Random.value >= LuckChance(player.luckLevel)) return;
        var layer = mapLayer;
        if (HideNugget(World.level, layer.mapTile, layer.isSpecial, layer.nuggetType, layer.material) != null) nuggetCount++;
    }
}
