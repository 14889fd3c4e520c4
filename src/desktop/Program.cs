/*
 * Starts the game from the command line and gives its exit code. Main builds the options and
 * passes the parsed values through OptionsFor to Play, which checks for a display, takes the data
 * folder's lock and then runs the window. A missing display, a folder held by another process and
 * an exception in Play all lead to Fail, which gives 1; a normal return from the window gives 0.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Set before anything is baked, because the threshold has to be in force when the large
        // blocks are allocated.
        NativeHeap.ReturnLargeBlocks();
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where saves and preferences are kept",
            DefaultValueFactory = _ => Folders.UserData,
        };
        var size = WindowSize.CreateOption();
        var verbose = new Option<bool>("--verbose") { Description = "Print the whole log, not only warnings and errors" };
        var command = new RootCommand("Ostrel") { dataFolder, size, verbose };
        command.SetAction(line => Play(OptionsFor(line.GetValue(dataFolder)!, line.GetValue(verbose)), line.GetValue(size)));
        // Null keeps the library from handling stop signals with a time limit of its own, which
        // leaves them to the handlers that Play registers.
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>The baked art and sound are kept with the data: the game writes nothing outside that one folder.</summary>
    internal static AppOptions OptionsFor(string dataFolder, bool verbose) => new()
    {
        DataFolder = Path.GetFullPath(dataFolder),
        CacheFolder = Path.Combine(Path.GetFullPath(dataFolder), "cache"),
        Version = typeof(Program).Assembly.GetName().Version!.ToString(2),
        SystemLanguage = SystemLocale.Find(),
        Seed = Random.Shared.Next(),
        Workers = AppOptions.WorkersForThisMachine,
        LogSink = entry =>
        {
            if (verbose || entry.Level != LogLevel.Information)
            {
                Console.WriteLine(entry.Message);
            }
        },
    };

    private static int Play(AppOptions options, WindowSize? size)
    {
        if (!Sdl.HasDisplay())
        {
            return Fail("Ostrel needs a display, and none could be opened.");
        }

        try
        {
            // Declared first and so disposed last: the window is gone before another copy can take
            // the folder.
            using var folderLock = DataFolderLock.TryTake(options.DataFolder);
            if (folderLock is null)
            {
                return Fail($"Ostrel is already running on {options.DataFolder}. Close it, or use another --data-dir.");
            }

            using var window = new GameWindow(options, size);
            using var interrupt = CloseOn(PosixSignal.SIGINT, window);
            using var terminate = CloseOn(PosixSignal.SIGTERM, window);
            window.Run();
            return 0;
        }
        catch (Exception exception)
        {
            return ReportCrash(options, exception);
        }
    }

    /// <summary>A request to stop, as at logging out, must save the run like closing the window does.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameWindow window) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Cancel suppresses the default action, which is to end the process, so that the
            // window gets time to close.
            context.Cancel = true;
            window.RequestClose();
        });

    private static int ReportCrash(AppOptions options, Exception exception)
    {
        try
        {
            // The report is written while the message is being put together, so after a failed
            // write only the message below is printed.
            return Fail($"Ostrel stopped: {exception.Message}\nThe crash report is {CrashReport.Write(options, exception)}");
        }
        catch (IOException)
        {
            return Fail($"Ostrel stopped, and could not write to {options.DataFolder}:\n{exception}");
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
