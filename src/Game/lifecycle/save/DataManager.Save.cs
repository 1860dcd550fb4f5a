using Delve.Engine.IO;

namespace Delve.Game.Lifecycle.Save;

public static partial class DataManager
{
    /// <summary>Lets a test stand between the save and its file (to make a save fail half-way).</summary>
    internal static Func<Stream, Stream>? wrapSaveStream;

    /// <summary>Saves that could not be written this run (the run summary reports them).</summary>
    public static int saveFailures;
    private static readonly SaveFileWriter saveFile = new();
    /// <summary>Seconds between two log lines about failing saves.</summary>
    public const double failureLogInterval = 60.0;
    private static double lastFailureLogged = double.NegativeInfinity;

    /// <summary>
    /// Writes the whole game. The file is written beside the old one, flushed to the disk and then
    /// put in its place by one rename (and the folder flushed after it), so a save that fails
    /// half-way (full disk, power cut, a fault of ours) leaves the previous file whole. A failure is
    /// logged in one line the first time and then at most once a minute, counted, and shown in the
    /// HUD until a save succeeds; the game goes on. Nothing is written while saving is switched off
    /// or before play has begun (a settings record without its world would replace a whole game).
    /// </summary>
    public static void Save()
    {
        // A periodic save still being written finishes first: never two writes at once.
        FinishBackgroundWrite();
        if (!BuildImage()) return;
        var n = names;
        try { WriteImage(n); }
        catch (Exception e)
        {
            SaveFailed(e);
            return;
        }
        SaveSucceeded(n.file);
        RotateBackups(playClock());
    }

    /// <summary>
    /// Fills the save's kept records and image for the world just loaded or built, writing nothing:
    /// the first periodic save in play then refills them instead of making a record for every
    /// tile, unit and nugget of a long game (some 900 KB) mid-frame.
    /// </summary>
    public static void PrepareImage()
    {
        FinishBackgroundWrite();
        BuildImage();
    }

    /// <summary>The records of the whole game into the save image; false when nothing is to be saved now or they failed (reported).</summary>
    private static bool BuildImage()
    {
        var world = World.current;
        if (world == null || !world.saveGame) return false;
        var level = World.level;
        if (level == null || !level.isReady) return false;
        try
        {
            var image = saveFile.Begin();
            formatter.Serialize(image, pd.saveData.ToRecord(formatter.Scratch(SaveLayouts.SaveData)));
            level.SaveToFile(formatter, image);
            return true;
        }
        catch (Exception e)
        {
            SaveFailed(e);
            return false;
        }
    }

    /// <summary>The image beside the save file, flushed, then put in its place; on a failure the temporary file goes and the exception is thrown on.</summary>
    private static void WriteImage(SaveNames n)
    {
        try
        {
            saveFile.WriteTo(n.temp, n.tempBytes, wrapSaveStream);
            File.Move(n.temp, n.file, overwrite: true);
            FolderSync.Flush(n.folder);
        }
        catch
        {
            DeleteQuietly(n.temp);
            throw;
        }
    }

    private static void SaveSucceeded(string path)
    {
        if (GameNotices.saveWarning) Debug.Log("Saving works again: " + path);
        GameNotices.saveWarning = false;
    }

    private static void SaveFailed(Exception e)
    {
        saveFailures++;
        GameNotices.saveWarning = true;
        double now = playClock();
        if (now - lastFailureLogged < failureLogInterval) return;
        lastFailureLogged = now;
        Debug.LogWarning("The game could not be saved (" + FailureReason(e) + "); it keeps running and tries again every 30 seconds. " +
                         "Failed saves so far: " + saveFailures + ".");
    }

    /// <summary>What went wrong, in the player's words where the system gives a known cause.</summary>
    private static string FailureReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "the data folder " + DataFolder.path + " is read-only",
        IOException io when IsDiskFull(io) => "the disk is full",
        _ => e.GetType().Name + ": " + e.Message,
    };

    // ENOSPC on Unix, ERROR_DISK_FULL / ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return code == 28 || code == 112 || code == 39 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
    }

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
