using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ostrel.Engine;

/// <summary>
/// Reads the files that a player, a syncing program or another computer may have put in place. Only a regular file of at
/// most the cap for its kind is read: a huge or endless file would exhaust the memory, and a pipe would wait for ever.
/// Records are appended, and lock files held, the same careful way, so that a link planted in their place cannot aim them
/// at another file.
/// </summary>
public static class OutsideFile
{
    /// <summary>The cap for a document: the settings, a configuration override, a profile, a score. The largest shipped
    /// document has 140 kB.</summary>
    public const int DocumentLimit = 4 << 20;

    /// <summary>The cap for a save: the preferences, a saved game in the shared folder, the run save. A player with 2,000
    /// items has a few hundred kB.</summary>
    public const int SaveLimit = 16 << 20;

    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int WriteOnly = 0x1, ReadWrite = 0x2, Create = 0x40, Appending = 0x400, OwnerReadWrite = 0x180;
    private const int Exclusive = 0x2, WithoutWaiting = 0x4;
    private const int EmptyPath = 0x1000, TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000, RegularFile = 0x8000;
    private const int NoSuchFile = 2, NotADirectory = 20, NotPermitted = 1, NotImplemented = 38, TooManyLinks = 40;
    private const int WouldBlock = 11;

    /// <exception cref="IOException">The file is missing, cannot be read, or is refused
    /// (<see cref="UnreadableFileException"/>).</exception>
    public static string ReadText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(path, maxBytes)), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <inheritdoc cref="ReadText"/>
    public static byte[] ReadBytes(string path, int maxBytes)
    {
        using var stream = OpenRead(path, maxBytes);
        using var content = new MemoryStream();
        stream.CopyTo(content);
        return content.ToArray();
    }

    /// <summary>The stream ends with an error where the file grows past the cap while it is read.</summary>
    /// <inheritdoc cref="ReadText"/>
    public static Stream OpenRead(string path, int maxBytes)
    {
        RefuseNoName(path);

        var (file, length) = OperatingSystem.IsLinux() ? OpenRegular(path) : OpenAnywhere(path);
        if (length > maxBytes)
        {
            file.Dispose();
            throw new UnreadableFileException($"{path} has {length:N0} bytes, more than such a file may have ({maxBytes:N0}).");
        }

        return new CappedStream(new FileStream(file, FileAccess.Read), path, maxBytes);
    }

    /// <summary>Opens a regular file, made if missing, to write at its end. A link in its place is refused, not followed.</summary>
    /// <exception cref="IOException">The file cannot be opened, or is refused (<see cref="UnreadableFileException"/>).
    /// </exception>
    public static Stream OpenToAppend(string path)
    {
        RefuseNoName(path);

        if (!OperatingSystem.IsLinux() || NoFollow is not { } noFollow)
        {
            return new FileInfo(path).LinkTarget is null
                ? new FileStream(path, FileMode.Append, FileAccess.Write)
                : throw new UnreadableFileException($"{path} is a link.");
        }

        var (file, _) = OpenRegular(path, WriteOnly | Create | Appending | noFollow | NonBlocking | CloseOnExec);
        return new FileStream(file, FileAccess.Write);
    }

    /// <summary>
    /// Opens a file that this process alone holds until the stream is closed, made if missing when it is opened to write. A
    /// link in its place is refused, not followed: the file would be made or locked wherever it points.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened, is a link (<see cref="UnreadableFileException"/>), or
    /// another process holds it: then the HResult is the system's code for an operation that would block, as the runtime
    /// gives for a file opened without sharing.</exception>
    public static FileStream OpenLocked(string path, FileAccess access)
    {
        RefuseNoName(path);

        if (!OperatingSystem.IsLinux() || NoFollow is not { } noFollow)
        {
            var mode = access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate;
            return new FileInfo(path).LinkTarget is null
                ? new FileStream(path, mode, access, FileShare.None)
                : throw new UnreadableFileException($"{path} is a link.");
        }

        var flags = (access == FileAccess.Read ? ReadOnly : ReadWrite | Create) | noFollow | CloseOnExec;
        var file = new SafeFileHandle(Open(path, flags, OwnerReadWrite), ownsHandle: true);
        if (file.IsInvalid)
        {
            throw Marshal.GetLastPInvokeError() == TooManyLinks
                ? new UnreadableFileException($"{path} is a link.")
                : new IOException($"{Marshal.GetLastPInvokeErrorMessage()}: {path}", Marshal.GetLastPInvokeError());
        }

        // The same lock as the runtime takes for a file opened without sharing, so that either kind of opening keeps out
        // the other. Like the runtime, only a lock held elsewhere refuses: a disk that cannot lock at all still opens.
        if (Flock((int)file.DangerousGetHandle(), Exclusive | WithoutWaiting) != 0 && Marshal.GetLastPInvokeError() == WouldBlock)
        {
            var message = $"{Marshal.GetLastPInvokeErrorMessage()}: {path}";
            file.Dispose();
            throw new IOException(message, WouldBlock);
        }

        return new FileStream(file, access);
    }

    private static void RefuseNoName(string path)
    {
        if (path.Contains('\0'))
        {
            throw new UnreadableFileException($"{path.Replace('\0', '?')} is not a file name.");
        }
    }

    /// <summary>The flag differs between architectures; null where it is not known here.</summary>
    private static int? NoFollow => RuntimeInformation.OSArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => null,
    };

    /// <summary>Opened without waiting, so that a pipe cannot block, and checked through the handle that was opened.</summary>
    private static (SafeFileHandle File, long Length) OpenRegular(string path, int flags = ReadOnly | NonBlocking | CloseOnExec)
    {
        var file = new SafeFileHandle(Open(path, flags, OwnerReadWrite), ownsHandle: true);
        if (file.IsInvalid)
        {
            // Missing is said in the same words as the runtime's own readers use.
            throw Marshal.GetLastPInvokeError() switch
            {
                NoSuchFile or NotADirectory => new FileNotFoundException($"Could not find file '{path}'.", path),
                TooManyLinks when (flags & Create) != 0 => new UnreadableFileException($"{path} is a link."),
                _ => new IOException($"{Marshal.GetLastPInvokeErrorMessage()}: {path}"),
            };
        }

        // The layout of statx is the same on every architecture, unlike that of stat.
        var status = new byte[256];
        if (Statx((int)file.DangerousGetHandle(), "", EmptyPath, TypeAndSize, status) != 0)
        {
            // A sandbox that forbids the call still leaves the cap on what is read, and a pipe that does not block.
            return Marshal.GetLastPInvokeError() is NotImplemented or NotPermitted
                ? (file, RandomAccess.GetLength(file))
                : throw Failure(file, path);
        }

        if ((BitConverter.ToUInt16(status, 28) & TypeMask) != RegularFile)
        {
            file.Dispose();
            throw new UnreadableFileException($"{path} is not a regular file.");
        }

        return (file, BitConverter.ToInt64(status, 40));
    }

    private static IOException Failure(SafeFileHandle file, string path)
    {
        var message = $"{Marshal.GetLastPInvokeErrorMessage()}: {path}";
        file.Dispose();
        return new IOException(message);
    }

    private static (SafeFileHandle File, long Length) OpenAnywhere(string path)
    {
        var file = File.OpenHandle(path);
        return (file, RandomAccess.GetLength(file));
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(
        int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, [Out] byte[] status);

    private sealed class CappedStream(Stream inner, string path, long maxBytes) : Stream
    {
        private long position;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            var count = inner.Read(buffer[..(int)Math.Min(buffer.Length, maxBytes + 1 - position)]);
            position += count;
            return position > maxBytes
                ? throw new UnreadableFileException($"{path} grew past the {maxBytes:N0} bytes that such a file may have.")
                : count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
