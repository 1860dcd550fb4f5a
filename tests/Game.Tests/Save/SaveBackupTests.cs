/*
 * Checks when a good save becomes a numbered backup and what a load does once the main file is
 * refused. Play time is faked: Boot points DataManager.playClock at the static playTime, and
 * SaveWithCoins moves it before saving. The coin count serves as a label, so CoinsIn can tell
 * which save a backup holds.
 */
namespace Delve.Game.Tests.Save;

/// <summary>The last good saves kept beside the save, and what a refused save falls back on.</summary>
public sealed class SaveBackupTests
{
    private static double playTime;

    private static Level Boot(SaveWorld w, DateTime? now = null)
    {
        var level = w.Start(now: now);
        // Play time restarts with each boot, while backups from an earlier boot stay on disk.
        playTime = 0;
        DataManager.playClock = () => playTime;
        return level;
    }

    private static void SaveWithCoins(int coins, double at)
    {
        playTime = at;
        World.level!.earnedCoins = coins;
        DataManager.Save();
    }

    private static int CoinsIn(string file) =>
        SaveFileImage.Read(File.ReadAllBytes(file)).level.GetInt32("earnedCoins");

    [Fact]
    public void BackupsRotateAtMostOnceEveryFiveMinutesOfPlayAndKeepTheLastThree()
    {
        using var w = new SaveWorld();
        Boot(w);
        SaveWithCoins(1, 0);      // no backup yet: the first good save becomes one
        SaveWithCoins(2, 100);    // too soon
        SaveWithCoins(3, 301);
        SaveWithCoins(4, 500);    // too soon
        SaveWithCoins(5, 602);
        SaveWithCoins(6, 903);

        // Backups were made at 0, 301, 602 and 903 s with 1, 3, 5 and 6 coins. Newest first, the
        // last three are 6, 5, 3, and the 1 has dropped out.
        Assert.Equal(new[] { 6, 5, 3 }, Enumerable.Range(1, 3).Select(i => CoinsIn(DataManager.BackupName(i))));
        Assert.False(File.Exists(w.file + ".bak4"));

        // A new run with backups in place waits its own five minutes before it rotates.
        Boot(w);
        SaveWithCoins(7, 10);
        Assert.Equal(6, CoinsIn(DataManager.BackupName(1)));
    }

    [Fact]
    public void ARefusedSaveLoadsTheNewestBackupThatReadsAndSaysWhich()
    {
        using var w = new SaveWorld();
        Boot(w);
        SaveWithCoins(10, 0);
        SaveWithCoins(20, 301);
        SaveWithCoins(30, 602);
        // With the save and the newest backup (30 coins) both unreadable, the load has to go on to
        // backup 2, which holds 20.
        File.WriteAllBytes(w.file, new byte[] { 1, 2, 3 });
        File.WriteAllBytes(DataManager.BackupName(1), new byte[] { 4, 5, 6 });

        var level = Boot(w, new DateTime(2024, 6, 7, 9, 5, 3));

        Assert.Equal(20, level.earnedCoins);
        Assert.Single(w.RecoveryFolders());
        Assert.StartsWith(GameTexts.saveRefusedBackup, GameNotices.notice);
    }

    [Fact]
    public void RefusalsWithinOneSecondKeepEveryCopyInNumberedFolders()
    {
        using var w = new SaveWorld();
        var at = new DateTime(2024, 6, 7, 9, 5, 3);
        for (int i = 0; i < 3; i++)
        {
            // The single byte is unreadable as a save and also marks which refusal a copy came
            // from.
            File.WriteAllBytes(w.file, new[] { (byte)i });
            w.Start(now: at);
        }
        // Date and time parts are joined without padding: 2024, 6, 7 and 9, 5, 3 give 202467-953.
        // A name already taken gets -2, then -3.
        Assert.Equal(new[] { "log202467-953", "log202467-953-2", "log202467-953-3" },
            w.RecoveryFolders().Select(Path.GetFileName).Order());
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(Path.Combine(w.folder, "log202467-953-3", "coreSave")));
    }
}
