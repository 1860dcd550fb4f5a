/*
 * These tests check what a load gives back of units and nuggets. A SaveWorld boots a headless game
 * over one folder: the first two tests save a running game and start again, while the others write
 * a file by hand with SaveFileBuilder and let Start load it. Level's unit and nugget lists are
 * static, so after a second Start they describe the newly loaded level and references from the
 * earlier run are stale. An empty list of recovery folders shows that a handmade file was
 * accepted, not replaced by a new game.
 */
namespace Delve.Game.Tests.Save;

public sealed class SaveUnitsAndNuggetsTests
{
    private static readonly Vector3 floor = new(0.5f, 0.2f, 0.5f);

    [Fact]
    public void ThePlayersPoseComesBack()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var player = level.player!;
        player.transform.position = new Vector3(1.25f, 0f, -3.5f);
        player.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        DataManager.Save();

        // Start boots a fresh run over the same folder, so the player must be fetched again; the
        // old reference belongs to the run that saved.
        player = w.Start().player!;
        Assert.Equal(1, player.id);
        Assert.True(Vector3.Distance(new Vector3(1.25f, 0f, -3.5f), player.transform.position) < 0.01f);
        Assert.Equal(90f, player.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void APlayerSavedInThePitIsPutBackOnItsFloorWhereItStood()
    {
        using var w = new SaveWorld();
        var player = w.Start().player!;
        player.transform.position = new Vector3(1.25f, 0.4f, 1.5f);
        DataManager.Save();

        player = w.Start().player!;
        // The file holds a height of 0.4; a few frames must run before the grounding has brought
        // the player down, while X and Z have to stay where they were saved.
        for (int i = 0; i < 3; i++) Scene.Active.RunFrame(1f / 60f);
        var p = player.transform.position;
        Assert.Equal(1.25f, p.X, 2);
        Assert.Equal(1.5f, p.Z, 2);
        Assert.True(p.Y < 0.1f, "the grounding drops the digger onto the blocks below");
    }

    [Fact]
    public void UnitRecordsBeyondTheRegistryAreDroppedAndThePlayerTakesTheRecordOfNoTile()
    {
        using var w = new SaveWorld();
        // This run only serves to learn how many units the template makes; the file written below
        // replaces whatever the folder holds.
        w.Start();
        int units = Level.unitCount;
        var records = new List<SaveRecord> { SaveFileBuilder.Unit(1, -1, new Vector3(2f, 0f, 1f)) };
        // Together with the player's record this makes units + 4 records for a level with room for
        // units, so the surplus has nowhere to go.
        for (int i = 0; i < units + 3; i++) records.Add(SaveFileBuilder.Unit(i + 2, 1, Vector3.Zero));
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(DateTime.Today), new[] { SaveFileBuilder.Tile(1, 2, 0) },
            records.ToArray(), Array.Empty<SaveRecord>());
        var level = w.Start();
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(units, Level.unitCount);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 1f), level.player!.transform.position) < 0.01f);
        // Ids follow the place in the list, 1 for the first unit, whatever ids the records
        // carried.
        for (int j = 0; j < Level.unitCount; j++) Assert.Equal(j + 1, Level.units[j].id);
    }

    [Fact]
    public void AWorkerRecordGoesToAnUnrestoredWorkerOfItsTileElseToTheFirstUnrestoredUnit()
    {
        using var w = new SaveWorld();
        // Nine tile records: eight bought and the ninth for sale, whose own workers are not out yet;
        // the test's workers belong to tiles 8 and 9, and the records name those tiles.
        var tiles = Enumerable.Range(1, 9).Select(id => SaveFileBuilder.Tile(id, 2, 0)).ToArray();
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(DateTime.Today), tiles,
            new[]
            {
                SaveFileBuilder.Unit(1, -1, floor, level: 10), SaveFileBuilder.Unit(2, 9, floor, level: 11),
                SaveFileBuilder.Unit(3, 8, floor, level: 12), SaveFileBuilder.Unit(4, 9, floor, level: 13),
            },
            Array.Empty<SaveRecord>());
        var workers = new List<AIUnit>();
        w.Start(dress: level =>
        {
            // The order 8, 9, 8 decides the result. Record 2 (tile 9) takes workers[1], record 3
            // (tile 8) takes workers[0], and record 4 (tile 9) finds its worker used and falls to
            // workers[2], the first one left. That gives levels 12, 11 and 13.
            foreach (int tile in new[] { 8, 9, 8 })
            {
                var o = new GameObject("Worker" + tile);
                o.transform.SetParent(level.transform, false);
                var u = o.AddComponent<AIUnit>();
                u.tileId = tile;
                workers.Add(u);
            }
        });
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(10, Level.units[0].level);
        Assert.Equal((12, 11, 13), (workers[0].level, workers[1].level, workers[2].level));
        for (int j = 0; j < Level.unitCount; j++) Assert.Equal(j + 1, Level.units[j].id);
    }

    private static int NuggetsAfterLoading(SaveWorld w, bool restorePositions, params SaveRecord[] nuggets)
    {
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(DateTime.Today), new[] { SaveFileBuilder.Tile(1, 2, 0) },
            new[] { SaveFileBuilder.Unit(1, -1, floor) }, nuggets);
        w.Start(restoreUnitPositions: restorePositions);
        Assert.Empty(w.RecoveryFolders());
        int active = 0;
        // Counts just the nuggets active in the scene, so one that is listed but hidden doesn't
        // raise the number.
        foreach (var n in Level.nuggets) if (n.gameObject.activeInHierarchy) active++;
        return active;
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void CarriedNuggetsComeBackOnlyWithRestoredPoses(bool restorePositions, int added)
    {
        using var w = new SaveWorld();
        // The level may have nuggets of its own, so a load without nugget records gives the
        // baseline and the test compares the difference.
        int none = NuggetsAfterLoading(w, restorePositions);
        int some = NuggetsAfterLoading(w, restorePositions,
            SaveFileBuilder.Nugget(-1, false, floor), SaveFileBuilder.Nugget(-1, false, floor + Vector3.UnitX * 0.3f),
            SaveFileBuilder.Nugget(1, true, floor));
        Assert.Equal(none + added, some);
    }
}
