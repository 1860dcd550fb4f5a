using System.Globalization;
using Delve.Engine.IO;

namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Owns the save file: its name, the write and read sequence, and the recovery of a file that
/// cannot be read. The file is a sequence of binary object graphs: the settings record, then the
/// world part that <see cref="Level.SaveToFile"/> writes.
/// </summary>
public static partial class DataManager
{
    public static string savePath = "coreSave";
    public static string databaseVersion = "2";

    /// <summary>The formatter every record of the file goes through.</summary>
    public static readonly NrbfFormatter formatter = new();

    /// <summary>Local time now; tests replace it to stand on a chosen day.</summary>
    public static Func<DateTime> clock = () => DateTime.Now;

    /// <summary>The save file: the data folder + "/coreSave.gd2".</summary>
    public static string FileName => names.file;

    /// <summary>The save's file names in the data folder in use (the folder is created when missing).</summary>
    private static SaveNames names => SaveNames.For(DataFolder.path, savePath, databaseVersion);

    public static void Init() { }
    public static void VerifyData() { }

    /// <summary>
    /// Copies a file that failed to load into "log{year}{month}{day}-{hour}{minute}{second}" in the
    /// data folder (numbers without leading zeros) as "coreSave", with the failure in "exception.txt".
    /// When that folder already exists (two refusals within a second) the copy goes to "…-2", "…-3"
    /// and so on, so no earlier copy is overwritten. Returns the folder.
    /// </summary>
    public static string BackupBuggyFile(string e)
    {
        var now = clock();
        string name = string.Format(CultureInfo.InvariantCulture, "{0}/log{1}{2}{3}-{4}{5}{6}",
            DataFolder.path, now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        string folder = name;
        for (int n = 2; Directory.Exists(folder) || File.Exists(folder); n++)
            folder = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        Directory.CreateDirectory(folder);
        if (File.Exists(FileName)) File.Copy(FileName, folder + "/coreSave", overwrite: false);
        File.WriteAllText(folder + "/exception.txt", e);
        return folder;
    }

    /// <summary>Resets what tests may have replaced.</summary>
    public static void ResetStatics()
    {
        // A background write of a test's world ends before the next test's folder is in use.
        if (writer != null) writeIdle.Wait();
        writeEnded = false;
        writeInBackground = false;
        clock = () => DateTime.Now;
        wrapSaveStream = null;
        Level.restoreFault = null;
        saveFailures = 0;
        lastFailureLogged = double.NegativeInfinity;
        lastRotation = double.NaN;
        playClock = () => Time.timeAsDouble;
    }
}
