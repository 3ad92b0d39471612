/*
 * Turns the command line into one run of the game and an exit code, with failures explained on
 * standard error. Arguments are parsed first, then an optional replay is loaded and checked, and
 * only then is the GameApp built, so bad input ends the process before an app exists. Once the
 * start scene has loaded, the app runs until done and its End supplies the exit code.
 */
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>The entry point of <c>./play</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Run ./play --help for the options.");
            return CommandLine.UsageExitCode;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        Replay? replay = null;
        if (options.Replay != null)
        {
            replay = Replay.Load(options.Replay, out string problem);
            if (replay == null)
            {
                Console.Error.WriteLine($"Cannot replay: {problem}.");
                return 1;
            }
            // A recording is accepted as it is when no level was given; asking for level 5 with a
            // recording of level 3 exits with 1.
            if (options.Level is int level && level != replay.Level)
            {
                Console.Error.WriteLine($"Cannot replay: {options.Replay} is a run of level {replay.Level}, not of level {level}.");
                return 1;
            }
        }

        // Declared outside the try so the catches cover construction alone; exceptions from the
        // run itself are not turned into these exit codes.
        GameApp app;
        try
        {
            app = new GameApp(options, replay: replay, loadStartScene: true);
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return CommandLine.SaveFolderInUseExitCode;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The save directory {options.SaveDirectory} cannot be used: {e.Message}");
            return 1;
        }

        using (app)
        {
            if (!app.LoadStartScene(out error))
            {
                Console.Error.WriteLine(error);
                return CommandLine.UsageExitCode;
            }
            app.RunUntilDone();
            return app.End();
        }
    }
}
