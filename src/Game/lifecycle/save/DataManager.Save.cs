namespace Delve.Game.Lifecycle.Save;

public static partial class DataManager
{
    /// <summary>Lets a test stand between the save and its file (to make a save fail half-way).</summary>
    internal static Func<Stream, Stream>? wrapSaveStream;

    /// <summary>
    /// Writes the whole game. The file is written beside the old one, flushed to the disk and then
    /// put in its place by one rename, so a save that fails half-way (full disk, power cut, a fault
    /// of ours) leaves the previous file whole. Failures are logged and the game goes on; nothing
    /// is written while saving is switched off or before play has begun (a settings record without
    /// its world would replace a whole saved game).
    /// </summary>
    public static void Save()
    {
        var world = World.current;
        if (world == null || !world.saveGame) return;
        var level = World.level;
        if (level == null || !level.isReady) return;

        string path = FileName;
        string temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                var stream = wrapSaveStream != null ? wrapSaveStream(file) : file;
                formatter.Serialize(stream, pd.saveData.ToRecord());
                level.SaveToFile(formatter, stream);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Break(e.ToString());
            DeleteQuietly(temp);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
