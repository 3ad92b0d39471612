/*
 * Turns the argument list into a CommandLineOptions record, or into null plus one message. Parse
 * walks the arguments once with an index that TryValue moves onto each value it takes; TryCount
 * adds a number check to TryValue, and TryAdvertService maps the advert names. Parsing stops at
 * the first bad argument. Pairs of options that exclude each other are checked after the loop, so
 * their order on the line does not matter.
 */
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>Parses the options of <c>./play</c>; a bad option gives a message instead of options.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code when the progress could not be saved.</summary>
    public const int NotSavedExitCode = 3;

    /// <summary>Exit code when another copy of the game holds the save folder.</summary>
    public const int SaveFolderInUseExitCode = 4;

    /// <summary>
    /// Parse does not read this text, so an option added to its switch, or a changed limit or
    /// default, has to be written here by hand as well.
    /// </summary>
    public const string Usage =
        """
        Usage: ./play [options]

          --level N          open level N directly (0 is the main scene, 13 the
                             prince's bonus course, 14 the mover sandbox)
          --autoplay         the built-in bot plays
          --headless         no window and no audio; fixed 1/60 s frames as fast as possible
          --frames N         stop after N frames
          --screenshot FILE  write a PNG of the last frame (window mode)
          --save-dir DIR     where the saved progress and the log live
                             (default: the user's data directory, Barnrunner)
          --report           print one JSON line about the run at exit
          --record FILE      write the run's input to FILE at exit, to be replayed
          --replay FILE      play the run recorded in FILE again (its level unless --level says)
          --ads SERVICE      the rewarded advert service: house (default: the game's
                             own adverts, filled after a moment), never (no advert
                             ever loads) or flaky (every other load fails)
          --practice         open levels for practice (nothing is saved; C drops a checkpoint)
          --help             show this text
        """;

    /// <summary>Parses <paramref name="args"/>; returns null and sets <paramref name="error"/> when they are not valid.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error, string? defaultSaveDirectory = null)
    {
        error = null;
        // Null means the option was not given, which differs from a given 0: --level 0 asks for
        // scene 0. An option given twice keeps its last value.
        int? level = null, frames = null;
        string? screenshot = null, saveDir = null, record = null, replay = null;
        bool headless = false, report = false, autoplay = false, help = false, practice = false;
        var ads = AdvertFill.Always;

        // The helpers take i by reference and step it onto the value, so the loop's own i++ lands
        // on the next option. For --level 3 --report, i is 0, becomes 1 inside TryValue, then 2.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Names match whole and by case, so --level=3 and --Level both fall to the default
            // branch, as does a stray value that no option took.
            switch (arg)
            {
                case "--headless": headless = true; break;
                case "--report": report = true; break;
                case "--autoplay": autoplay = true; break;
                case "--practice": practice = true; break;
                case "--help" or "-h": help = true; break;
                case "--level":
                    if (!TryCount(args, ref i, arg, 0, out int lv, out error)) return null;
                    level = lv;
                    break;
                case "--frames":
                    // The least value is 1 here, so --frames 0 is refused, while --level accepts
                    // 0.
                    if (!TryCount(args, ref i, arg, 1, out int fr, out error)) return null;
                    frames = fr;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, arg, out screenshot, out error)) return null;
                    break;
                case "--record":
                    if (!TryValue(args, ref i, arg, out record, out error)) return null;
                    break;
                case "--replay":
                    if (!TryValue(args, ref i, arg, out replay, out error)) return null;
                    break;
                case "--ads":
                    if (!TryValue(args, ref i, arg, out string? service, out error)) return null;
                    // service is not null once TryValue has returned true, hence the "!".
                    if (!TryAdvertService(service!, out ads))
                    {
                        error = $"--ads needs house, never or flaky, not \"{service}\".";
                        return null;
                    }
                    break;
                case "--save-dir":
                    if (!TryValue(args, ref i, arg, out saveDir, out error)) return null;
                    break;
                default:
                    error = $"Unknown option \"{arg}\".";
                    return null;
            }
        }

        // --help only sets a flag, so a command line that also holds an excluded pair still gives
        // the error.
        if (replay != null && autoplay)
        {
            error = "--replay plays a recorded run; it cannot be used with --autoplay.";
            return null;
        }

        if (headless && screenshot != null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return null;
        }

        // The save directory is the first that is not null: --save-dir, the caller's default, the
        // user's data directory. The environment is read only when the first two are missing.
        return new CommandLineOptions
        {
            Level = level,
            Headless = headless,
            Frames = frames,
            Screenshot = screenshot,
            SaveDirectory = saveDir ?? defaultSaveDirectory ?? DefaultSaveDirectory(),
            Report = report,
            Autoplay = autoplay,
            Help = help,
            Record = record,
            Practice = practice,
            Replay = replay,
            Ads = ads,
        };
    }

    /// <summary>The user's data directory: $XDG_DATA_HOME/Barnrunner, else ~/.local/share/Barnrunner.</summary>
    public static string DefaultSaveDirectory() =>
        DefaultSaveDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The data directory for a given $XDG_DATA_HOME (ignored unless absolute, as the XDG rules say) and home.</summary>
    public static string DefaultSaveDirectory(string? xdgDataHome, string home)
    {
        // An XDG_DATA_HOME of /data gives /data/Barnrunner. The relative value data, or none at
        // all, gives /home/player/.local/share/Barnrunner for the home /home/player.
        string root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "Barnrunner");
    }

    private static bool TryAdvertService(string name, out AdvertFill fill)
    {
        // An unknown name becomes -1, which IsDefined rejects as long as AdvertFill has no member
        // with that value.
        fill = name switch
        {
            "house" => AdvertFill.Always,
            "never" => AdvertFill.Never,
            "flaky" => AdvertFill.EveryOther,
            _ => (AdvertFill)(-1),
        };
        return Enum.IsDefined(fill);
    }

    /// <summary>
    /// Takes the argument after the option as its value. On success i rests on that value; on
    /// failure i stays put and error is set.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, string option, out string? value, out string? error)
    {
        value = null;
        error = null;
        // The bounds test comes first, so the last argument is not read past. A following "--"
        // counts as a missing value: --record --headless reports that --record needs one. A single
        // dash passes, so -h after --record is taken as a file name.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{option} needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool TryCount(IReadOnlyList<string> args, ref int i, string option, int min, out int value, out string? error)
    {
        value = 0;
        if (!TryValue(args, ref i, option, out string? text, out error)) return false;
        // NumberStyles.None allows digits only, so "-1", "+5", " 5" and "1,000" fail, as does a
        // number too large for an int. The invariant culture keeps the result the same on each
        // machine.
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = $"{option} needs a whole number of at least {min}, not \"{text}\".";
            return false;
        }
        return true;
    }
}
