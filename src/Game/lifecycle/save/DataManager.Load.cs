namespace Delve.Game.Lifecycle.Save;

public static partial class DataManager
{
    /// <summary>
    /// Restores the world from the save file, or builds a new game when there is none; then marks
    /// the game loaded. A file that is refused is copied to a recovery folder, and the newest backup
    /// that loads takes its place; only when none does a new game start. Either way one line says
    /// what happened and the HUD shows a short notice.
    /// </summary>
    public static void Load()
    {
        FinishBackgroundWrite();
        var level = World.level;
        if (level == null)
        {
            Log.Break("DataManager.Load: no level to load into");
            return;
        }
        if (World.current != null && !World.current.loadGame)
        {
            level.InitializeWithoutFile();
            return;
        }

        string path = FileName;
        if (!File.Exists(path))
        {
            level.InitializeWithoutFile();
            pd.saveData = new SaveData();
        }
        else LoadOrRecover(path);
        gv.core?.LoadData();
    }

    private static void LoadOrRecover(string path)
    {
        var failure = TryLoad(path, out var settings);
        if (failure == null) return;

        string? copy = null;
        try { copy = BackupBuggyFile(failure.ToString()); }
        catch (Exception backup) { Log.Break("the recovery copy could not be written: " + backup.Message); }

        string? loaded = null;
        for (int i = 1; i <= backupCount && loaded == null; i++)
        {
            string b = BackupName(i);
            if (File.Exists(b) && TryLoad(b, out _) == null) loaded = b;
        }
        if (loaded == null)
        {
            World.level?.InitializeWithoutFile();
            pd.saveData = settings ?? new SaveData();
        }
        ReportRefused(failure, copy, loaded);
    }

    /// <summary>
    /// Loads one file into the level; null when it loaded, else why not. A file refused while it
    /// was being applied leaves a freshly built level behind, so the next attempt (a backup or the
    /// new game) never stands on what the failed one touched.
    /// </summary>
    private static Exception? TryLoad(string path, out SaveData? settings)
    {
        settings = null;
        try
        {
            var bytes = ReadWhole(path);
            var file = new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true);
            settings = SaveData.FromRecord(formatter.Deserialize(file, SaveLayouts.SaveData));
            var previous = pd.saveData;
            pd.saveData = settings;
            try { World.level!.LoadFromFile(formatter, file); }
            catch
            {
                pd.saveData = previous;
                throw;
            }
            return null;
        }
        catch (SaveApplyException e)
        {
            RebuildLevel();
            return e;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>A fresh instance of the level template in place of one a failed restore touched.</summary>
    private static void RebuildLevel()
    {
        World.levelIndex = 0;
        World.current?.Initialize();
    }

    /// <summary>One line on the console and in the log, and a short notice on screen.</summary>
    private static void ReportRefused(Exception failure, string? copy, string? backup)
    {
        string reason = Reason(failure);
        string where = copy != null ? "a copy is in " + copy : "no copy could be kept";
        string when = backup != null ? File.GetLastWriteTime(backup).ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture) : "";
        string outcome = backup != null ? "loaded the backup " + Path.GetFileName(backup) + " of " + when + " instead" : "a new game starts";
        Debug.LogWarning("The save file was refused (" + reason + "); " + where + "; " + outcome + ".");
        GameNotices.Post(backup != null ? GameTexts.saveRefusedBackup + when : GameTexts.saveRefusedNewGame, 8f);
    }

    /// <summary>The innermost message: what the check or the reader found.</summary>
    private static string Reason(Exception e)
    {
        while (e.InnerException != null) e = e.InnerException;
        return e.Message;
    }

    private static byte[] ReadWhole(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > NrbfFormatter.maxFileBytes) throw new InvalidDataException("save file too large: " + file.Length + " bytes");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
