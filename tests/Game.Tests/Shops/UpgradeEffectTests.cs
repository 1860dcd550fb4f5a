/*
 * Measures what a shop upgrade does to the world, without a shop window or a payment. The main
 * test finds a definition by name, reads the affected value, calls Upgrade and reads it again.
 * Separate tests pin down the shovel's colours and the caps on luck and on special layers.
 */
namespace Delve.Game.Tests.Shops;

/// <summary>What each upgrade the shops sell changes, applied through its own definition on the real world.</summary>
public class UpgradeEffectTests
{
    /// <summary>
    /// Searches the player's upgrades first and then the pit's. An unknown name throws, which also
    /// protects Read, whose last case would take any unknown name for the special layers.
    /// </summary>
    private static DigUpgradeSO Definition(string name)
    {
        foreach (var u in Upgrades.Player()) if (u.upgradeName == name) return u;
        foreach (var u in Upgrades.Hole()) if (u.upgradeName == name) return u;
        throw new ArgumentException(name);
    }

    /// <summary>The value an upgrade changes, read from the world.</summary>
    private static float Read(string name, Level level)
    {
        var p = level.player!;
        var tile = level.playerTile!;
        return name switch
        {
            "SPEED" => p.walkSpeed,
            "PICKUP" => p.nuggetCollector!.GetComponent<SphereCollider>()!.radius,
            "LUCK" => MapDestructable.LuckChance(p.luckLevel),
            "SHOVEL" => p.digPower,
            "PIT SHOVELS" => tile.shovelLevel,
            "MORE BALLS" => tile.ballCountLevel,
            _ => tile.SpecialLayerChance(),
        };
    }

    /// <summary>
    /// The expected value is before * factor + added. SPEED grows by 2 percent of its current value
    /// (factor 1.02, nothing added), while the others add a fixed step, such as 0.03 for LUCK.
    /// </summary>
    [Theory]
    [InlineData("SPEED", 1.02f, 0f)]
    [InlineData("PICKUP", 1f, 0.05f)]
    [InlineData("LUCK", 1f, 0.03f)]
    [InlineData("SHOVEL", 1f, 1f)]
    [InlineData("PIT SHOVELS", 1f, 1f)]
    [InlineData("MORE BALLS", 1f, 1f)]
    [InlineData("SPECIAL LAYERS", 1f, 0.02f)]
    public void EachUpgradeRaisesWhatItsNameSaysByOneStep(string name, float factor, float added)
    {
        using var w = ShopKit.NoAdverts();
        var upgrade = Definition(name);
        Assert.False(string.IsNullOrWhiteSpace(upgrade.upgradeDescription));
        Assert.NotNull(upgrade.icon?.texture);
        float before = Read(name, w.level);
        int level = upgrade.GetLevel(out _);
        // Called on the definition itself, so no gems are needed and no price is taken.
        upgrade.Upgrade();
        Assert.Equal(level + 1, upgrade.GetLevel(out _));
        Assert.Equal(before * factor + added, Read(name, w.level), 4);
    }

    [Fact]
    public void ABetterShovelChangesItsColours()
    {
        using var w = ShopKit.NoAdverts();
        var p = w.level.player!;
        // Read before the upgrade, to prove below that the colour really changed and did not
        // merely match the table.
        var head = p.shovel!.GetComponent<MeshRenderer>()!.materials[0].color;
        Definition("SHOVEL").Upgrade();
        Assert.Equal(p.shovelLevels!.colors[1].head, p.shovel.GetComponent<MeshRenderer>()!.materials[0].color);
        Assert.NotEqual(head, p.shovel.GetComponent<MeshRenderer>()!.materials[0].color);
    }

    /// <summary>
    /// Each level adds 0.03 until the cap of 0.5: level 10 gives 0.3, while level 100 would give 3
    /// and is cut to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.03f)]
    [InlineData(10, 0.3f)]
    [InlineData(100, 0.5f)]
    public void LuckGrowsInSmallStepsUpToEveryOtherBlock(int level, float chance) =>
        Assert.Equal(chance, MapDestructable.LuckChance(level), 5);

    [Fact]
    public void BlocksALuckyPlayerBreaksHoldExtraNuggetsAndAnUnluckyOnesNone()
    {
        // With luck 0 the chance is 0, so this result is exact; the capped case is random and gets
        // a wide range.
        Assert.Equal(0, ExtraNuggets(0));
        // Half the blocks at the cap: about 20 of 40.
        Assert.InRange(ExtraNuggets(1000), 10, 30);
    }

    /// <summary>
    /// Sets the luck directly, hits 40 blocks with the player's collider and returns how many
    /// nuggets were added. Level.nuggets is static and may already hold some, so the count from
    /// before is subtracted. Each call builds its own world, so two runs do not share blocks.
    /// </summary>
    private static int ExtraNuggets(int luck)
    {
        using var w = ShopKit.NoAdverts();
        var p = w.level.player!;
        p.luckLevel = luck;
        var layer = Level.tiles[0].previousLayer;
        var body = p.GetComponent<Collider>()!;
        int before = Level.nuggets.Count;
        for (int i = 0; i < 40; i++) layer.blocks[i].Hit(body);
        return Level.nuggets.Count - before;
    }

    [Fact]
    public void TheSpecialLayerChanceGrowsWithThePitsLevelAndStopsAtItsCap()
    {
        using var w = ShopKit.NoAdverts();
        var tile = Level.tiles[0];
        float first = tile.specialLayerProbability;
        tile.specialLayerLevel = 3;
        Assert.Equal(first + 3 * MapTile.specialChancePerLevel, tile.SpecialLayerChance(), 5);
        // Far more levels than the cap allows, so the result must be the cap itself and not the
        // linear sum tested above.
        tile.specialLayerLevel = 1000;
        Assert.Equal(MapTile.maxSpecialChance, tile.SpecialLayerChance(), 5);
    }
}
