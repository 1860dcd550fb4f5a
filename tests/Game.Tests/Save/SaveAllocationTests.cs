using Delve.Game.Tests.Workers;

namespace Delve.Game.Tests.Save;

public sealed class SaveAllocationTests
{
    /// <summary>A world with two bought tiles, workers digging and carrying, broken blocks and loose balls.</summary>
    private static WorldFixture GrownWorld()
    {
        var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var second = Level.tiles[1];
        second.Pay(second.debt);
        second.Unlock(0);
        w.Step(40);
        for (int t = 0; t < 2; t++)
            for (int i = 0; i < 2; i++) WorkerKit.Hire(Level.tiles[t], i);
        w.StepSeconds(45f);
        return w;
    }

    /// <summary>
    /// The save fills the same records again and again, writes from a kept image and opens its file
    /// without a handle object; when the backups are due, the newest is written from that image too
    /// (rotating: every save comes five minutes of play after the last). With its file written in
    /// the background, the game thread still allocates nothing for it.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void APeriodicSaveAllocatesNothingOnceWarm(bool rotating, bool inBackground)
    {
        using var w = GrownWorld();
        double clock = 0;
        DataManager.playClock = () => clock;
        DataManager.writeInBackground = inBackground;
        for (int i = 0; i < 3; i++) Save(ref clock, rotating);
        DataManager.FinishBackgroundWrite();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) Save(ref clock, rotating);
        DataManager.FinishBackgroundWrite();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, DataManager.saveFailures);
        Assert.Equal(0, bytes);
        // The newest backup is the save as written.
        if (rotating) Assert.Equal(File.ReadAllBytes(DataManager.FileName), File.ReadAllBytes(DataManager.BackupName(1)));
    }

    /// <summary>
    /// A loaded game comes back with free nuggets for its next layers, and its first periodic save
    /// in play refills what the load and the start of play made (each object's records, the image)
    /// and allocates nothing.
    /// </summary>
    [Fact]
    public void TheFirstSaveAfterALoadAllocatesNothing()
    {
        byte[] file;
        using (var grown = GrownWorld())
        {
            DataManager.Save();
            file = File.ReadAllBytes(DataManager.FileName);
        }
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" }, start: false);
        File.WriteAllBytes(Path.Combine(w.dataDir, Path.GetFileName(DataManager.FileName)), file);
        w.Step(1);
        Assert.True(Level.tileCount >= 3 && Level.unitCount > 1, "the grown world did not load");
        // The tiles took their nuggets after the pool was topped up for them: it is topped up again.
        Assert.True(w.level.nuggetPool!.queue.Count >= Level.NuggetReservePerTile, "free nuggets after the load: " + w.level.nuggetPool.queue.Count);
        long before = GC.GetAllocatedBytesForCurrentThread();
        DataManager.SavePeriodic();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, DataManager.saveFailures);
        Assert.Equal(0, bytes);
    }

    private static void Save(ref double clock, bool rotating)
    {
        if (rotating) clock += DataManager.backupInterval;
        DataManager.SavePeriodic();
    }

    /// <summary>
    /// Reused records write the bytes that records built afresh for the same world write: a member
    /// left over from the object written before would show here. The file on disk holds those bytes.
    /// </summary>
    [Fact]
    public void ReusedRecordsWriteTheBytesOfFreshOnes()
    {
        using var w = GrownWorld();
        var tile = Level.tiles[0];
        Assert.NotEmpty(tile.previousLayer.removedTiles);
        Assert.Contains(Level.nuggets, n => n.tile != null);
        Assert.Contains(Level.nuggets, n => n.tile == null);

        DataManager.Save();
        var onDisk = File.ReadAllBytes(DataManager.FileName);

        var fresh = new MemoryStream();
        var bf = new NrbfFormatter();
        bf.Serialize(fresh, pd.saveData.ToRecord());
        w.level.SaveToFile(bf, fresh);
        Assert.Equal(fresh.ToArray(), onDisk);

        // Record by record against the records each object builds for itself.
        var reused = new MemoryStream();
        var built = new MemoryStream();
        for (int i = 0; i < Level.tileCount; i++)
        {
            Level.tiles[i].SaveToFile(DataManager.formatter, reused);
            bf.Serialize(built, SaveRecords.From(Level.tiles[i].CreateDataFile()));
        }
        for (int i = 0; i < Level.unitCount; i++)
        {
            Level.units[i].SaveToFile(DataManager.formatter, reused);
            bf.Serialize(built, Level.units[i].CreateDataFile().ToRecord());
        }
        foreach (var n in Level.nuggets)
        {
            n.SaveToFile(DataManager.formatter, reused);
            bf.Serialize(built, n.CreateDataFile().ToRecord());
        }
        Assert.Equal(built.ToArray(), reused.ToArray());
    }
}
