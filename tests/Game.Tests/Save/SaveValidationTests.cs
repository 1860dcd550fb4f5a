/*
 * Most tests here damage one value of a genuine save and watch what the next load does. RealSave
 * plays and saves a game, SaveFileImage turns the bytes into editable records, Mutate changes a
 * field, and the written image is loaded by another Start. Fingerprint then reduces the loaded
 * state to a string, compared with that of a new game or of an earlier load. A recovery folder
 * marks a refused file and its absence an accepted one. Data folder and game statics are shared by
 * the whole process, so the worlds are used one after another.
 */
namespace Delve.Game.Tests.Save;

/// <summary>
/// The loader's value checks on a real save: every kind of nonsense refuses the file and leaves a
/// clean new game (never half of the file), and whatever it accepts saves and loads again unchanged.
/// </summary>
public sealed class SaveValidationTests
{
    /// <summary>A played game: coins, a dug block, a worn shovel; saved once, its backups removed.</summary>
    private static byte[] RealSave(SaveWorld w)
    {
        var level = w.Start();
        level.earnedCoins = 321;
        level.earnedGems = 12;
        Level.tiles[0].previousLayer.blocks[4].Destroy();
        level.player!.transform.position = new Vector3(0.5f, 0f, 0.5f);
        DataManager.Save();
        w.DeleteBackups();
        return File.ReadAllBytes(w.file);
    }

    /// <summary>What a load leaves behind, in one comparable line.</summary>
    private static string Fingerprint(Level level, bool nuggets = true)
    {
        // The fields are chosen so that values left over from a refused file show up as a
        // different string. With nuggets false the count is replaced by -1, which keeps the two
        // strings comparable when the number of nuggets may differ.
        var p = level.player!;
        var tiles = string.Join(",", Level.tiles.Select(t => t.id + ":" + t.layerCount + ":" + t.payed + ":" + t.shovelLevel));
        return $"coins {level.earnedCoins} gems {level.earnedGems} tiles {tiles} units {Level.unitCount} nuggets {(nuggets ? Level.nuggets.Count : -1)} " +
               $"player {p.level}/{p.levelProgress} {p.shovelLevel} {p.speedLevel} {p.pickupLevel} {p.luckLevel} at {p.transform.position} " +
               $"music {World.music} rated {level.rated} new {Level.isNewGame}";
    }

    /// <summary>
    /// Boots in an empty folder of its own. Call it before opening the test's own world, because
    /// Start and Dispose switch the data folder and statics that both worlds share.
    /// </summary>
    private static string NewGameFingerprint(bool nuggets = true)
    {
        using var w = new SaveWorld();
        return Fingerprint(w.Start(), nuggets);
    }

    /// <summary>
    /// Edits the image in memory; nothing reaches the disk until the caller writes it. The groups
    /// "settings" and "level" are single records and ignore the index, while another name picks a
    /// record from that group's list. The lookup comes first, so the index must exist even for a
    /// record that is to be dropped.
    /// </summary>
    private static void Mutate(SaveFileImage f, string group, int index, string field, object value)
    {
        var r = group switch
        {
            "settings" => f.settings,
            "level" => f.level,
            _ => f.Group(group)[index],
        };
        if (field == "(dropped)")
        {
            // Removing a record moves the later ones down by one index, which matters if more
            // mutations follow.
            f.Group(group).RemoveAt(index);
            return;
        }
        // "field[i]" changes one entry of a number array.
        int bracket = field.IndexOf('[');
        // For "location[4]" the bracket is at 8, so the name is "location" and the text between
        // the brackets gives entry 4.
        if (bracket > 0)
        {
            string name = field[..bracket];
            int i = int.Parse(field[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
            // The type of the value chooses the array, so an entry of a float array must be given
            // as a float, such as 1e9f, and not as a whole number.
            if (value is float fv) r.GetSingleArray(name)![i] = fv;
            else r.GetInt32Array(name)![i] = (int)value;
            return;
        }
        switch (value)
        {
            // An enumeration is stored as an object with its one member value__.
            case int v when r[field].obj is SaveRecord boxed: boxed.Set("value__", v); break;
            // Must stay below the guarded case: this one matches every int, and for an enumeration
            // it would put a plain number where the file keeps an object.
            case int v: r.Set(field, v); break;
            case float v: r.Set(field, v); break;
            case string v: r.Set(field, v); break;
            case int[] v: r.Set(field, v); break;
            // A value of another type, such as a double written without its f, stops the test here
            // instead of leaving the image unchanged and the test meaningless.
            default: throw new ArgumentException("no mutation for " + value.GetType().Name);
        }
    }

    /// <summary>
    /// Each row changes one field and must be enough to have the whole file refused. The rows count
    /// on RealSave producing at least one unit, two tiles and one nugget. They mix values that
    /// aren't numbers, finite ones far out of range, references to tiles that don't exist, and
    /// lists that repeat an entry or are too long.
    /// </summary>
    public static TheoryData<string, int, string, object> Nonsense() => new()
    {
        { "units", 0, "level", -1 },
        { "units", 0, "level", 1_000_000_000 },
        { "units", 0, "levelProgress", int.MaxValue },
        { "units", 0, "shovelLevel", -1 },
        { "units", 0, "pickupLevel", int.MinValue },
        { "units", 0, "pickupLevel", int.MaxValue },
        { "units", 0, "location[0]", -3e13f },
        { "units", 0, "location[1]", float.NaN },
        { "units", 0, "location[4]", 1e9f },
        { "units", 0, "tileId", 40 },
        { "units", 0, "ladder", 7 },
        { "tiles", 0, "shovelLevel", -1 },
        { "tiles", 0, "ballCountLevel", int.MaxValue },
        { "tiles", 1, "id", int.MaxValue },
        { "tiles", 0, "id", 2 },
        { "tiles", 0, "removedTiles", new[] { 4, 4 } },
        { "tiles", 0, "removedTiles", new[] { 100_000 } },
        { "tiles", 0, "remainingSpecialLayers", -3 },
        { "nuggets", 0, "position[1]", float.NaN },
        { "nuggets", 0, "position[3]", 7f },
        { "nuggets", 0, "tileId", 99 },
        { "nuggets", 0, "destructableId", 5000 },
        { "level", 0, "playerTile", 77 },
        { "level", 0, "rated", 12 },
        { "level", 0, "earnedGems", -5 },
        { "level", 0, "levelIndex", 3 },
        { "level", 0, "petSelected", new[] { 0, 1, 2, 3, 4 } },
        { "settings", 0, "activeLanguage", new string('x', 5000) },
    };

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void NonsenseIsRefusedWithACopyAndACleanNewGame(string group, int index, string field, object value)
    {
        // Taken before the world below is opened, since both use the same process-wide statics.
        string fresh = NewGameFingerprint();
        using var w = new SaveWorld();
        var image = SaveFileImage.Read(RealSave(w));
        Mutate(image, group, index, field, value);
        // The bytes are kept because the copy in the recovery folder must match the refused file
        // exactly.
        var bad = image.Write();
        File.WriteAllBytes(w.file, bad);

        var level = w.Start();

        var folder = Assert.Single(w.RecoveryFolders());
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(folder, "coreSave")));
        // One string compares coins, tiles, units, nuggets and player together, so a part applied
        // before the refusal would be noticed.
        Assert.Equal(fresh, Fingerprint(level));
        Assert.Equal(GameTexts.saveRefusedNewGame, GameNotices.notice);
    }

    [Fact]
    public void ABallThatFellOutOfTheWorldIsLeftOutAndTheRestOfTheSaveLoads()
    {
        using var w = new SaveWorld();
        var image = SaveFileImage.Read(RealSave(w));
        // Read now, while World.level is still the level that RealSave played; the next Start
        // replaces it.
        int coins = World.level!.earnedCoins;
        // Seen in play: a ball that slipped past the catch zone lay 600 m down when the game saved.
        Mutate(image, "nuggets", 0, "position[1]", -608.7f);
        File.WriteAllBytes(w.file, image.Write());

        var level = w.Start();

        // A finite depth such as -608.7 costs just that ball, whereas NaN in the same entry
        // refuses the file, as a row of Nonsense checks.
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(coins, level.earnedCoins);
    }

    /// <summary>
    /// The counterpart of Nonsense: values at the limits themselves must pass, so a check that
    /// refuses the limit as well as what lies beyond it fails here.
    /// </summary>
    public static TheoryData<string, int, string, object> EdgesAGameCanReach() => new()
    {
        { "units", 0, "level", SaveLimits.maxUnitLevel },
        { "units", 0, "shovelLevel", SaveLimits.maxUpgradeLevel },
        { "units", 0, "pickupLevel", SaveLimits.maxUpgradeLevel },
        { "units", 0, "location[2]", -SaveLimits.halfWidth },
        { "tiles", 0, "ballCountLevel", SaveLimits.maxUpgradeLevel },
        { "level", 0, "earnedCoins", int.MaxValue },
        { "level", 0, "rated", (int)RateState.Rated },
        { "nuggets", 0, "value", int.MaxValue },
        { "settings", 0, "activeLanguage", "chs" },
        // The player without a record keeps its fresh state; it used to stay unstarted and save a tile id no game has.
        { "units", 0, "(dropped)", 0 },
    };

    [Theory]
    [MemberData(nameof(EdgesAGameCanReach))]
    public void WhatTheLoaderAcceptsSavesAndLoadsAgainUnchanged(string group, int index, string field, object value)
    {
        using var w = new SaveWorld();
        var image = SaveFileImage.Read(RealSave(w));
        Mutate(image, group, index, field, value);
        File.WriteAllBytes(w.file, image.Write());

        // The mutated file is loaded and saved once before anything is compared, because the
        // loader may fill in what the file lacked, such as the dropped player record. From then on
        // another load and save must reproduce the same bytes.
        w.Start();
        DataManager.Save();
        var first = File.ReadAllBytes(w.file);
        string loaded = Fingerprint(w.Start());
        DataManager.Save();

        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(first, File.ReadAllBytes(w.file));
        // A third load, now from the second save, must show the same state as the load before it.
        Assert.Equal(loaded, Fingerprint(w.Start()));
    }

    [Fact]
    public void AFaultWhileApplyingACheckedFileUndoesAllOfItAndStartsACleanNewGame()
    {
        // The rebuilt level draws its nuggets after the failed one drew its own, so their number differs.
        string fresh = NewGameFingerprint(nuggets: false);
        using var w = new SaveWorld();
        var image = SaveFileImage.Read(RealSave(w));
        // Both values differ from a new game's player, so a player left half restored after the
        // fault would show in the fingerprint.
        Mutate(image, "units", 0, "shovelLevel", 9);
        Mutate(image, "units", 0, "level", 4);
        File.WriteAllBytes(w.file, image.Write());

        // Statics are reset when the game boots; the fault goes in while the level is being built.
        var level = w.Start(dress: _ => Level.restoreFault = () => throw new IndexOutOfRangeException("a fault of ours at the end of the restore"));

        Assert.Single(w.RecoveryFolders());
        Assert.Equal(fresh, Fingerprint(level, nuggets: false));
        Assert.Same(level, World.level);
        // The lists are static and were filled while the failed level was being restored, so this
        // checks that no inactive object of that level is left in them.
        Assert.All(Level.units, u => Assert.True(u.gameObject.activeInHierarchy));
        Assert.All(Level.nuggets, n => Assert.True(n.gameObject.activeInHierarchy));
    }

    [Fact]
    public void ARunOfSpecialLayersKeepsItsLengthOverSavesAndLoads()
    {
        using var w = new SaveWorld();
        var image = SaveFileImage.Read(RealSave(w));
        Mutate(image, "tiles", 0, "layerCount", 8);
        Mutate(image, "tiles", 0, "specialLayerIndex", 0);
        Mutate(image, "tiles", 0, "remainingSpecialLayers", 5);
        File.WriteAllBytes(w.file, image.Write());

        // The first round reads the edited file and the later ones what the game itself saved. A
        // load or save that used up a layer would turn 5 into 4 by the second round.
        for (int run = 0; run < 3; run++)
        {
            w.Start();
            Assert.Equal(5, Level.tiles[0].remainingSpecialLayers);
            DataManager.Save();
        }
        Assert.Empty(w.RecoveryFolders());
    }
}
