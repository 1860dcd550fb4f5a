/*
 * Damages save files or makes writing them fail, then checks what survives. On loading, a refused
 * file is copied to a recovery folder together with the exception, and a new game starts. On
 * saving, a failure adds to DataManager.saveFailures and leaves the previous file byte for byte as
 * it was. SavedGame supplies the good file that the tests damage or compare with, and
 * FailingStream, put in through DataManager.wrapSaveStream, breaks a save part way.
 */
namespace Delve.Game.Tests.Save;

public sealed class SaveRecoveryTests
{
    /// <summary>
    /// The 777 coins identify this save after a reload. The world is left running, so a caller can
    /// change it and save again without another start.
    /// </summary>
    private static byte[] SavedGame(SaveWorld w)
    {
        var level = w.Start();
        level.earnedCoins = 777;
        DataManager.Save();
        return File.ReadAllBytes(w.file);
    }

    public static TheoryData<string> Damages() => new() { "truncated", "foreign", "corrupted" };

    private static byte[] Damage(byte[] good, string how)
    {
        switch (how)
        {
            // Keeps the first two thirds: 600 bytes of a 900-byte file.
            case "truncated": return good[..(good.Length * 2 / 3)];
            case "foreign": return System.Text.Encoding.UTF8.GetBytes("{\"coins\": 777, \"note\": \"not a save file\"}");
            default:
                // Works on a copy, so the caller's good bytes stay whole. 48 bytes are overwritten
                // from a third of the way in (300 to 347 in a 900-byte file), and the fixed seed
                // repeats the same damage in each run.
                var bad = (byte[])good.Clone();
                var random = new System.Random(7);
                for (int i = 0; i < 48; i++) bad[good.Length / 3 + i] = (byte)random.Next(256);
                return bad;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ABrokenFileIsCopiedToTheRecoveryFolderAndANewGameStarts(string how)
    {
        using var w = new SaveWorld();
        var bad = Damage(SavedGame(w), how);
        File.WriteAllBytes(w.file, bad);
        // The save in SavedGame also left a backup, and with one in place the load would fall back
        // on it instead of starting a new game.
        w.DeleteBackups();

        var level = w.Start(now: new DateTime(2024, 6, 7, 9, 5, 3));

        var folder = Assert.Single(w.RecoveryFolders());
        Assert.Equal("log202467-953", Path.GetFileName(folder));
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(folder, "coreSave")));
        Assert.Contains("Exception", File.ReadAllText(Path.Combine(folder, "exception.txt")));
        // The broken file is copied, not moved, so it stays in place until the next save.
        Assert.Equal(bad, File.ReadAllBytes(w.file));
        Assert.Equal(0, level.earnedCoins);
        Assert.Equal(2, Level.tileCount);
        Assert.Equal(new[] { 1, 2 }, Level.tiles.Select(t => t.id));
        Assert.True(Level.isNewGame);
        Assert.False(pd.saveData.firstOpen);

        // The next save replaces the broken file with a good one.
        DataManager.Save();
        w.Start();
        // Still a single folder: the second start accepted the new file.
        Assert.Single(w.RecoveryFolders());
    }

    /// <summary>
    /// Each row puts one bad number in an otherwise readable file: a huge layer count, tile id 0, a
    /// negative payment, negative coins. The whole file must be refused, not just the bad value
    /// corrected.
    /// </summary>
    [Theory]
    [InlineData(1, int.MaxValue, 0, 0)]
    [InlineData(0, 4, 0, 0)]
    [InlineData(1, 4, -5, 0)]
    [InlineData(1, 4, 0, -1)]
    public void AWellFormedFileWithNumbersNoGameWritesStartsACleanNewGame(int id, int layerCount, int payed, int coins)
    {
        using var w = new SaveWorld();
        SaveFileBuilder.Write(w.file, SaveFileBuilder.LevelRecord(DateTime.Today, coins), SaveFileBuilder.Tile(id, layerCount, payed));
        var level = w.Start();
        Assert.Single(w.RecoveryFolders());
        Assert.Equal(0, level.earnedCoins);
        Assert.Equal(new[] { 1, 2 }, Level.tiles.Select(t => t.id));
        // A new game's first tile has 2 layers; the files above say 4 or int.MaxValue, so nothing
        // was carried over from them.
        Assert.Equal(2, Level.tiles[0].layerCount);
    }

    /// <summary>Passes writes on until a number of bytes, then fails like a full disk.</summary>
    private sealed class FailingStream(Stream inner, long failAt) : Stream
    {
        private long written;
        /// <summary>
        /// Hands over to the span overload, so the byte count holds whichever one the save calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Checked before anything is passed on, so a write that would cross the limit is
            // dropped whole. With failAt 100 and 90 bytes written, 10 more go through but 20
            // throw.
            if (written + buffer.Length > failAt) throw new IOException("No space left on device");
            written += buffer.Length;
            inner.Write(buffer);
        }
        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void ASaveThatFailsHalfWayLeavesThePreviousFileWholeAndLoadable()
    {
        using var w = new SaveWorld();
        var good = SavedGame(w);
        var level = World.level!;
        level.earnedCoins = 999;
        // The new save is about as long as the good one, so a limit of half that length is sure to
        // be crossed.
        DataManager.wrapSaveStream = s => new FailingStream(s, good.Length / 2);
        DataManager.Save();
        DataManager.wrapSaveStream = null;

        Assert.Equal(1, DataManager.saveFailures);
        Assert.Equal(good, File.ReadAllBytes(w.file));
        Assert.False(File.Exists(w.file + ".tmp"));
        // 777 and not 999: the load finds the save made before the failed one.
        Assert.Equal(777, w.Start().earnedCoins);
        Assert.Empty(w.RecoveryFolders());
    }

    /// <summary>The file beside the save cannot be made (a folder stands in its place): the save fails and the old file stays.</summary>
    [Fact]
    public void ASaveWhoseFileCannotBeCreatedFailsAndLeavesThePreviousFile()
    {
        using var w = new SaveWorld();
        var good = SavedGame(w);
        World.level!.earnedCoins = 5;
        // A folder under the .tmp name makes creating the file there fail before a byte is
        // written.
        Directory.CreateDirectory(w.file + ".tmp");
        DataManager.Save();
        Directory.Delete(w.file + ".tmp");

        Assert.Equal(1, DataManager.saveFailures);
        Assert.Equal(good, File.ReadAllBytes(w.file));
        // With the folder gone the same save succeeds, so the count stays at 1 and the 5 coins
        // reach the file.
        DataManager.Save();
        Assert.Equal(1, DataManager.saveFailures);
        Assert.Equal(5, w.Start().earnedCoins);
    }

    [Fact]
    public void NothingIsWrittenWhileSavingIsOffOrBeforePlay()
    {
        using var w = new SaveWorld();
        var good = SavedGame(w);
        World.level!.earnedCoins = 5;
        World.current!.saveGame = false;
        DataManager.Save();
        // Switched back on so that the next save is stopped by isReady alone. Had either save gone
        // through, the 5 coins would have changed the bytes.
        World.current.saveGame = true;
        World.level.isReady = false;
        DataManager.Save();
        Assert.Equal(good, File.ReadAllBytes(w.file));
    }
}
