namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// The names of the save file, the file written beside it and its backups, made once per data
/// folder: a save every half minute asks for them and gets the same strings back.
/// </summary>
internal sealed class SaveNames
{
    public readonly string folder, file, temp, backupTemp;
    /// <summary>The temporary file's path for the C library's calls.</summary>
    public readonly byte[] tempBytes, backupTempBytes;
    private readonly string savePath, version;
    private readonly string?[] backups = new string?[DataManager.backupCount + 2];

    private SaveNames(string folder, string savePath, string version)
    {
        this.folder = folder;
        this.savePath = savePath;
        this.version = version;
        file = folder + "/" + savePath + ".gd" + version;
        temp = file + ".tmp";
        backupTemp = file + ".bak1.tmp";
        tempBytes = PosixFile.Path(temp);
        backupTempBytes = PosixFile.Path(backupTemp);
        for (int i = 0; i < backups.Length; i++) backups[i] = file + ".bak" + i;
    }

    private static SaveNames? last;

    /// <summary>The names in <paramref name="folder"/>; the strings are compared by reference, so the same folder string finds them again.</summary>
    public static SaveNames For(string folder, string savePath, string version)
    {
        var n = last;
        if (n != null && ReferenceEquals(n.folder, folder) && ReferenceEquals(n.savePath, savePath) && ReferenceEquals(n.version, version)) return n;
        return last = new SaveNames(folder, savePath, version);
    }

    /// <summary>The backup of rank <paramref name="i"/> (1 is the newest): the file's name + ".bak" + i.</summary>
    public string Backup(int i)
    {
        if (i < 0 || i >= backups.Length) return file + ".bak" + i;
        return backups[i] ??= file + ".bak" + i;
    }
}
