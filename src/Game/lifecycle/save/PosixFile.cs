using System.Runtime.InteropServices;
using System.Text;

namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// The few file calls of the C library a save needs on Linux and macOS, on a plain descriptor: a
/// save every half minute then opens its file without a handle object of the runtime's. The path
/// goes in as the null-terminated UTF-8 bytes of <see cref="Path"/>. Failures throw the exceptions
/// the runtime's own file calls would (read-only folder, full disk, any other error).
/// </summary>
internal static class PosixFile
{
    private const int WriteOnly = 1;
    // Creating and truncating differ between the two systems; close-on-exec keeps the descriptor out of launched programs.
    private static readonly int createFlags = OperatingSystem.IsMacOS() ? 0x200 | 0x400 | 0x100_0000 : 0x40 | 0x200 | 0x8_0000;
    // Read and write for everyone, less the process's umask, as the runtime creates files.
    private const int Mode = 0x1B6;
    private const int Interrupted = 4;

    /// <summary>Linux and macOS, until a call finds the C library missing; elsewhere the runtime's own file calls are used.</summary>
    public static bool available = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The null-terminated UTF-8 form of <paramref name="path"/> the calls take.</summary>
    public static byte[] Path(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    /// <summary>Creates or empties the file and opens it for writing.</summary>
    public static int Create(byte[] path, string name)
    {
        int fd;
        do fd = Open(path, WriteOnly | createFlags, Mode);
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), name);
        return fd;
    }

    /// <summary>Writes all of <paramref name="bytes"/>, however many calls it takes.</summary>
    public static void Write(int fd, ReadOnlySpan<byte> bytes, string name)
    {
        while (bytes.Length > 0)
        {
            nint n = WriteBytes(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (n < 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno == Interrupted) continue;
                throw Failure(errno, name);
            }
            // A file that takes nothing would loop for ever; a disk does that only when it is full.
            if (n == 0) throw new IOException("No space left on device: " + name, 28);
            bytes = bytes[(int)n..];
        }
    }

    /// <summary>Flushes the file's data to the disk.</summary>
    public static void Sync(int fd, string name)
    {
        if (Fsync(fd) < 0) throw Failure(Marshal.GetLastPInvokeError(), name);
    }

    public static void Close(int fd) => CloseFd(fd);

    private static Exception Failure(int errno, string name)
    {
        string why = Marshal.GetPInvokeErrorMessage(errno);
        // EPERM, EACCES and EROFS are a folder the game may not write; ENOSPC (28) a full disk.
        if (errno == 1 || errno == 13 || errno == 30) return new UnauthorizedAccessException(why + ": " + name);
        return new IOException(why + ": " + name, errno);
    }

#pragma warning disable SYSLIB1054 // plain calls; the source-generated form needs unsafe code
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteBytes(int fd, ref byte bytes, nint count);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int CloseFd(int fd);
#pragma warning restore SYSLIB1054
}
