using System.Runtime.InteropServices;

namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Flushes a folder's entries to the disk, so that a rename just made survives a power cut (on
/// Linux and macOS a file's own flush does not cover its name in the folder). Windows commits
/// renames with the file, so there it does nothing. Failures are ignored: the save itself is whole.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(folder, ReadOnly);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

#pragma warning disable SYSLIB1054 // three plain calls; the source-generated form needs unsafe code
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
#pragma warning restore SYSLIB1054
}
