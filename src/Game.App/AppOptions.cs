/*
 * Turns the command-line arguments into an options object, or throws UsageException at the first
 * one it cannot accept. Parse walks the list once from left to right: plain switches set a flag,
 * options with a value go through Value, and numeric ones through Number, which calls Value
 * itself. The helpers share Parse's index, so a consumed value is not read again as an argument.
 * Only form and range are checked here, not whether a named file, folder or scene exists.
 */
using System.Globalization;

namespace Game.App;

/// <summary>The command line of the game, as players, tests and checks use it.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "usage: Stormjaw [--headless] [--data-dir DIR] [--scene NAME] [--level K] [--frames N] [--script FILE] [--offline] [--stats] [--autoplay] [--settings FILE] [--setting NAME=VALUE]...";

    public string? DataDir { get; private set; }

    public bool Headless { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>
    /// Null when not given, which keeps that case apart from 0, a valid level.
    /// </summary>
    public int? Level { get; private set; }

    public long? Frames { get; private set; }

    public string? Script { get; private set; }

    public bool Offline { get; private set; }

    public bool Help { get; private set; }

    /// <summary>A bot plays the level through the controls, then the game quits.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>Print one line of frame statistics at exit.</summary>
    public bool Stats { get; private set; }

    /// <summary>The settings file to read instead of the settings.json shipped beside the game.</summary>
    public string? SettingsFile { get; private set; }

    /// <summary>"NAME=VALUE" overrides of single settings, applied in order after the file.</summary>
    public List<string> SettingOverrides { get; } = [];

    /// <summary>Reads the arguments; a bad one throws <see cref="UsageException"/> saying what is wrong.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        // A repeated option overwrites its earlier value, except --setting, which appends.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--stats":
                    o.Stats = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--help" or "-h":
                    // Parsing goes on, so a bad argument after this one still throws.
                    o.Help = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i, arg, "a folder");
                    break;
                case "--scene":
                    o.Scene = Value(args, ref i, arg, "a scene name");
                    break;
                case "--settings":
                    o.SettingsFile = Value(args, ref i, arg, "a settings file");
                    break;
                case "--setting":
                    o.SettingOverrides.Add(Value(args, ref i, arg, "NAME=VALUE"));
                    break;
                case "--script":
                    o.Script = Value(args, ref i, arg, "a script file");
                    break;
                case "--level":
                    // The cast cannot overflow, because Number has already held the result to 0
                    // through 11.
                    o.Level = (int)Number(args, ref i, arg, 0, 11, "a level index from 0 to 11");
                    break;
                case "--frames":
                    o.Frames = Number(args, ref i, arg, 1, long.MaxValue, "a whole number of frames, 1 or more");
                    break;
                default:
                    throw new UsageException($"unknown argument '{arg}'");
            }
        }
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string what)
    {
        // "--scene --stats" throws here instead of taking "--stats" as the scene name. A single
        // dash passes, so "--level -1" gets as far as Number's range check.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            throw new UsageException($"{name} needs {what}");
        }
        // Leaves the caller's index on the value, so the loop's own i++ steps past it.
        return args[++i];
    }

    private static long Number(IReadOnlyList<string> args, ref int i, string name, long min, long max, string what)
    {
        string text = Value(args, ref i, name, what);
        // Text too large for a long fails to parse, so it ends in the same error as a value out of
        // range.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) || value < min || value > max)
        {
            throw new UsageException($"{name} needs {what}, not '{text}'");
        }
        return value;
    }
}
