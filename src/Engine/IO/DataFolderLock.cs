namespace Delve.Engine.IO;

/// <summary>
/// One game per data folder: the running game holds "delve.lock" in its data folder open and
/// locked for its whole run (the operating system drops the lock when the process ends, however
/// it ends), so a second game on the same folder cannot take it and stops before it touches the save.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "delve.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Checks that <paramref name="folder"/> is a folder (creating it when missing) and takes its lock.
    /// Null with a one-line <paramref name="error"/> when the path is a file, cannot be created, or
    /// another game holds the lock. A folder that cannot be written gets no lock but is let through:
    /// nothing can be saved there, so two games cannot overwrite each other, and the game says so
    /// when it tries to save.
    /// </summary>
    public static DataFolderLock? Take(string folder, out string? error)
    {
        error = null;
        if (File.Exists(folder))
        {
            error = "the data folder " + folder + " is a file, not a folder; choose another with --data-dir.";
            return null;
        }
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "the data folder " + folder + " cannot be created (" + e.Message + "); choose another with --data-dir.";
            return null;
        }
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException) when (!CanWrite(folder))
        {
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            error = "another Delve is already running on the data folder " + folder + "; close it first, or choose another folder with --data-dir.";
            return null;
        }
    }

    /// <summary>The lock is held (false in a folder that cannot be written).</summary>
    public bool held => file != null;

    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".delve-write-check-" + Environment.ProcessId);
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // The file stays: deleting it could let a game that opened it a moment before lock a name
        // that a third game then creates afresh.
        file?.Dispose();
    }
}
