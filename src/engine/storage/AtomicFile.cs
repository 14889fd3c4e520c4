using System.Runtime.InteropServices;
using System.Text;

namespace Ostrel.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <exception cref="IOException">The write failed, and the old file is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // A new name, made only where nothing has it yet: a link planted under a name known in advance would send the
        // bytes wherever it points. The rename then replaces a link at the path itself, not what it points to.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        var isMade = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                isMade = true;
                stream.Write(bytes);
                FlushToDisk(stream);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException)
        {
            RemoveIf(isMade, temporary);
            throw;
        }
        catch (UnauthorizedAccessException exception)
        {
            RemoveIf(isMade, temporary);
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>Renames a file that cannot be read, so that no later write destroys it. Returns its new path.</summary>
    public static string SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !File.Exists(name));
        File.Move(path, target);
        return target;
    }

    private static void RemoveIf(bool isMade, string temporary)
    {
        if (!isMade)
        {
            return;
        }

        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder refuses changes altogether; the first error is the one to report.
        }
    }

    private static void FlushToDisk(FileStream stream)
    {
        // On Linux the runtime hides a failed flush, which is how a network drive reports that it is full.
        const int InputOutputError = 5, NoSpace = 28, OverQuota = 122;
        stream.Flush(flushToDisk: !OperatingSystem.IsLinux());
        if (OperatingSystem.IsLinux()
            && Fsync((int)stream.SafeFileHandle.DangerousGetHandle()) != 0
            && Marshal.GetLastPInvokeError() is InputOutputError or NoSpace or OverQuota)
        {
            throw new IOException($"{Marshal.GetLastPInvokeErrorMessage()}: {stream.Name}");
        }
    }

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);
}
