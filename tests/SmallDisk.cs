using System.Diagnostics;

namespace Ostrel.Tests;

/// <summary>
/// A small disk of its own over a folder, for what only a real disk does: fill up, or refuse all writes. Mounting needs the
/// right to mount, as root in a container mostly has; without it the test is skipped.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string folder;

    public SmallDisk(string folder, int kilobytes = 1024)
    {
        this.folder = folder;
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) != 0)
        {
            Assert.Skip("This needs the right to mount a disk.");
        }
    }

    public void MakeReadOnly() => Remount("ro");

    public void MakeWritable() => Remount("rw");

    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Run("umount", "-l", folder);

    private static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private void Remount(string mode) =>
        Assert.Equal(0, Run("mount", "-o", $"remount,{mode}", folder));
}
