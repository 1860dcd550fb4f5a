using Microsoft.Win32.SafeHandles;

namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Collects a whole save in memory, then writes it to a file in one go and flushes it to the disk.
/// The memory image and the stream over the file are kept from save to save (the image grows to
/// the largest save once), so a periodic save allocates nothing (on Linux and macOS the file is opened as a plain
/// descriptor; elsewhere the runtime's handle object is the one allocation).
/// Building the records before the file is opened also means a fault of ours in them never
/// leaves a half-written file behind.
/// </summary>
internal sealed class SaveFileWriter
{
    // Written in pieces of this size, so a failure can come half-way through as it does on a disk.
    private const int Piece = 1 << 16;

    private readonly MemoryStream image = new(1 << 16);
    private readonly HandleStream output = new();

    /// <summary>Empties the image and hands it out for the records of the next save.</summary>
    public Stream Begin()
    {
        image.SetLength(0);
        return image;
    }

    /// <summary>Bytes collected since <see cref="Begin"/>.</summary>
    public long length => image.Length;

    /// <summary>
    /// Creates (or empties) <paramref name="path"/>, writes the image through <paramref name="wrap"/>
    /// (a test's stand-in, or none) and flushes the file to the disk before it is closed.
    /// <paramref name="pathBytes"/> is the path as the C library takes it (see <see cref="PosixFile.Path"/>).
    /// </summary>
    public void WriteTo(string path, byte[] pathBytes, Func<Stream, Stream>? wrap)
    {
        if (PosixFile.available)
        {
            try
            {
                WriteToDescriptor(path, pathBytes, wrap);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                PosixFile.available = false;
            }
        }
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        output.Open(handle, -1, path);
        try
        {
            WriteImage(wrap);
            RandomAccess.FlushToDisk(handle);
        }
        finally { output.Open(null, -1, null); }
    }

    private void WriteToDescriptor(string path, byte[] pathBytes, Func<Stream, Stream>? wrap)
    {
        int fd = PosixFile.Create(pathBytes, path);
        output.Open(null, fd, path);
        try
        {
            WriteImage(wrap);
            PosixFile.Sync(fd, path);
        }
        finally
        {
            output.Open(null, -1, null);
            PosixFile.Close(fd);
        }
    }

    private void WriteImage(Func<Stream, Stream>? wrap)
    {
        var stream = wrap != null ? wrap(output) : output;
        var bytes = image.GetBuffer();
        int n = (int)image.Length;
        for (int at = 0; at < n; at += Piece) stream.Write(bytes, at, Math.Min(Piece, n - at));
        stream.Flush();
    }

    /// <summary>A write-only stream straight onto an open file (a runtime handle or a C descriptor), reused from file to file.</summary>
    private sealed class HandleStream : Stream
    {
        private SafeFileHandle? handle;
        private int fd = -1;
        private string? name;
        private long at;

        public void Open(SafeFileHandle? h, int descriptor, string? path)
        {
            handle = h;
            fd = descriptor;
            name = path;
            at = 0;
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (handle != null) RandomAccess.Write(handle, buffer, at);
            else if (fd >= 0) PosixFile.Write(fd, buffer, name!);
            else throw new ObjectDisposedException(nameof(HandleStream));
            at += buffer.Length;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Flush() { }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => at;
        public override long Position { get => at; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
