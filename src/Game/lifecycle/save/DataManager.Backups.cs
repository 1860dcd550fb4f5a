namespace Delve.Game.Lifecycle.Save;

public static partial class DataManager
{
    /// <summary>Good saves kept beside the save file: coreSave.gd2.bak1 (newest) to .bak3.</summary>
    public const int backupCount = 3;
    /// <summary>Seconds of play between two rotations of the backups.</summary>
    public const double backupInterval = 300.0;

    /// <summary>Seconds of play (game time, so a fast headless run counts its own minutes); tests step it by hand.</summary>
    public static Func<double> playClock = () => Time.timeAsDouble;
    private static double lastRotation = double.NaN;

    /// <summary>The backup of rank <paramref name="i"/> (1 is the newest).</summary>
    public static string BackupName(int i) => names.Backup(i);

    /// <summary>
    /// After a good save: at most once every five minutes of play the backups move down one rank
    /// and the save just written becomes the newest. A run's first save rotates only when there is
    /// no backup yet, so restarting the game again and again does not push the older backups out.
    /// A backup that cannot be written is left for the next rotation; it never fails the save.
    /// </summary>
    /// <param name="now">The play clock when the save was made (a background write reads no game state).</param>
    private static void RotateBackups(double now)
    {
        if (double.IsNaN(lastRotation))
        {
            lastRotation = now;
            if (File.Exists(BackupName(1))) return;
        }
        else if (now - lastRotation < backupInterval) return;
        lastRotation = now;
        try
        {
            for (int i = backupCount - 1; i >= 1; i--)
                if (File.Exists(BackupName(i))) File.Move(BackupName(i), BackupName(i + 1), overwrite: true);
            // The image of the save just written is still in memory: writing it again makes the same
            // file as copying the save would, without the runtime's file handles a copy allocates.
            var n = names;
            saveFile.WriteTo(n.backupTemp, n.backupTempBytes, null);
            File.Move(n.backupTemp, BackupName(1), overwrite: true);
            FolderSync.Flush(names.folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The save backups could not be rotated: " + e.Message);
        }
    }
}
