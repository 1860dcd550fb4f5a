namespace Delve.Game.Lifecycle.Save;

public static partial class DataManager
{
    /// <summary>
    /// Restores the world from the save file, or builds a new game when there is none or it cannot
    /// be read; then marks the game loaded. A file that fails is copied to a recovery folder first.
    /// The file is read whole into memory so that every length in it is checked against its size.
    /// </summary>
    public static void Load()
    {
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
        else
        {
            SaveData? read = null;
            try
            {
                var bytes = ReadWhole(path);
                var file = new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true);
                read = SaveData.FromRecord(formatter.Deserialize(file, SaveLayouts.SaveData));
                pd.saveData = read;
                level.LoadFromFile(formatter, file);
            }
            catch (Exception e)
            {
                try { BackupBuggyFile(e.ToString()); }
                catch (Exception backup) { Log.Break(backup.ToString()); }
                level.InitializeWithoutFile();
                if (read == null) pd.saveData = new SaveData();
            }
        }
        gv.core?.LoadData();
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
