/*
 * Drives the game through its command line entry point in-process and judges it by exit code,
 * output and error text. Run starts the game, Script writes a timed script file for it, and
 * Unusable prepares paths that the game has to refuse. Successful runs must end with code 0 and
 * print the expected lines, while bad arguments, scripts, files and folders must end with code 2
 * and a message naming the cause. Each test has its own temporary folder, which also serves as or
 * contains the data folder.
 */
using Game.App;
using Game.Core;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.App;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _folder = new("app-tests");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Output and errors are captured apart, so a test can require a clean output beside an error
    /// message.
    /// </summary>
    private (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The ad identifiers are static and outlive a run within the test process, so they are
        // reset before each start to keep one run from seeing another's.
        OrvAdSdk.AdIDs.Reset();
        int code = GameApp.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The random part of the name lets one test write several scripts without overwriting an
    /// earlier one.
    /// </summary>
    private string Script(params string[] lines)
    {
        string path = _folder.File($"script-{Guid.NewGuid():N}.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void A_scripted_level_writes_its_lines_in_order_and_the_win_survives_a_second_run()
    {
        // Both runs share this folder; that is what lets the second one see the progress stored by
        // the first.
        string data = _folder.File("data");
        string script = Script(
            "at 0.5 tap StartGame",
            "at 1 tap OnTapPause",
            "at 1.5 tap OnTapResume",
            "at 2 call Game_Play_QM52 OnSuccessAfter",
            "at 3.5 quit");

        (int code, string output, string errors) = Run("--headless", "--scene", "Game_Play", "--level", "2", "--script", script, "--data-dir", data);
        // The captured error text is the assertion message, so a failing run shows its reason.
        Assert.True(code == 0, errors);
        // Only the four marker lines are kept, in the order printed, so the comparison checks
        // order and repetition while other output may come between them.
        string[] marks = output.Split('\n').Select(l => l.Trim()).Where(l => l is "HBB PlayBtn" or "SBB DP" or "HBB BResume" or "SBB DS").ToArray();
        Assert.Equal(["HBB PlayBtn", "SBB DP", "HBB BResume", "SBB DS"], marks);
        // The value is read back through a fresh store on the same folder, which shows that it
        // reached the disk and not just the memory of the finished run.
        Assert.Equal(4, new Engine.Persistence.PreferencesStore(data, new Engine.Diagnostics.EngineLog(null, null)).GetInt(PrefKeys.Tank1));

        (code, output, _) = Run("--headless", "--scene", "Game_Play", "--level", "0", "--frames", "3", "--data-dir", data);
        Assert.Equal(0, code);
        Assert.Contains("scene loaded: Game_Play", output);
        // Starting a different level for three frames must leave the stored value at 4; a start
        // that wrote defaults over existing progress would fail here.
        Assert.Equal(4, new Engine.Persistence.PreferencesStore(data, new Engine.Diagnostics.EngineLog(null, null)).GetInt(PrefKeys.Tank1));
    }

    [Fact]
    public void Dump_prints_an_objects_position_and_state()
    {
        // The same object is dumped before and after the tap that starts the game, so its state
        // must change from active to inactive while its position stays at 0 0 0.
        string script = Script("at 0.1 dump PlayButton", "at 0.2 tap StartGame", "at 0.3 dump PlayButton", "at 0.4 quit");
        (int code, string output, string errors) = Run("--headless", "--scene", "Game_Play", "--script", script, "--data-dir", _folder.Path);
        Assert.True(code == 0, errors);
        Assert.Contains("dump PlayButton 0 0 0 active", output);
        Assert.Contains("dump PlayButton 0 0 0 inactive", output);
    }

    /// <summary>
    /// A null value means the argument is passed alone, either because it lacks its value or
    /// because it is unknown.
    /// </summary>
    [Theory]
    [InlineData("--level", "12", "--level needs a level index from 0 to 11, not '12'")]
    [InlineData("--level", "two", "--level needs a level index from 0 to 11, not 'two'")]
    [InlineData("--frames", "0", "--frames needs a whole number of frames")]
    [InlineData("--data-dir", null, "--data-dir needs a folder")]
    [InlineData("--fly", null, "unknown argument '--fly'")]
    [InlineData("--scene", "Moon_Base", "no scene named 'Moon_Base'")]
    public void A_bad_argument_ends_with_code_2_and_one_clear_line(string arg, string? value, string message)
    {
        // An argument without a value goes last, so that nothing after it can be taken as its
        // value. The data folder is left out there, since "--data-dir" is itself one of those
        // cases and would otherwise appear twice.
        string[] args = value is null ? ["--headless", arg] : ["--headless", "--data-dir", _folder.Path, arg, value];
        (int code, _, string errors) = Run(args);
        Assert.Equal(2, code);
        Assert.StartsWith("error: ", errors);
        Assert.Contains(message, errors.Split('\n')[0]);
    }

    /// <summary>
    /// The first case is refused for its action word, the other two only when the line is carried
    /// out and its target is not found. Both kinds must report the line number.
    /// </summary>
    [Theory]
    [InlineData("at 1 wave", "line 1: unknown action 'wave'")]
    [InlineData("at 0.1 tap NoSuchButton", "script line 1: no active button is bound to 'NoSuchButton'")]
    [InlineData("at 0.1 call Nobody Run", "script line 1: no active component of class 'Nobody'")]
    public void A_bad_script_line_ends_with_code_2_and_says_which_line(string line, string message)
    {
        (int code, _, string errors) = Run("--headless", "--scene", "Game_Play", "--data-dir", _folder.Path, "--script", Script(line));
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
    }

    /// <summary>A path of the given kind under the test's folder, made ready to be refused.</summary>
    private string Unusable(string kind)
    {
        // The kind doubles as the file name, so different kinds used in one test do not collide.
        string path = _folder.File(kind);
        switch (kind)
        {
            case "file":
            case "under a file":
                // Both cases need the plain file: one returns it, the other a path beneath it,
                // where no folder can be created because the parent is a file.
                File.WriteAllText(_folder.File("file"), "{}");
                return kind == "file" ? path : Path.Combine(_folder.Path, "file", "inside");
            case "folder":
                Directory.CreateDirectory(path);
                return path;
            case "big":
                // The text is well-formed JSON of just over 100,000 bytes, above the 64 KB limit
                // of 65,536, so size is the reason for refusal and not syntax.
                File.WriteAllText(path, "{\"applicationTitle\": \"" + new string('t', 100_000) + "\"}");
                return path;
            case "not json":
                File.WriteAllText(path, "packageName = com.example");
                return path;
            case "missing":
                // Nothing is created, so the path names a file that does not exist.
                return path;
            default:
                return kind; // a device such as /dev/zero
        }
    }

    /// <summary>
    /// The middle value is either a kind that Unusable prepares or the path of a device, which it
    /// returns unchanged.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "file", "is a file, not a folder")]
    [InlineData("--data-dir", "/dev/null", "is a file, not a folder")]
    [InlineData("--data-dir", "under a file", "cannot be written")]
    [InlineData("--settings", "missing", "cannot be read: it does not exist")]
    [InlineData("--settings", "folder", "cannot be read: it is a folder")]
    [InlineData("--settings", "/dev/zero", "cannot be read: it is empty or not a plain file")]
    [InlineData("--settings", "big", "cannot be read: it is larger than 64 KB")]
    [InlineData("--settings", "not json", "is not valid JSON")]
    [InlineData("--script", "folder", "cannot be read: it is a folder")]
    [InlineData("--script", "/dev/zero", "cannot be read: it is empty or not a plain file")]
    public void A_file_or_folder_argument_that_cannot_be_used_ends_with_code_2_and_one_line_naming_it(string option, string kind, string why)
    {
        string path = Unusable(kind);
        // When the data folder is not the argument under test it gets a usable path, so that only
        // the tested option can cause the error.
        string data = option == "--data-dir" ? path : _folder.File("data");
        string[] args = option == "--data-dir" ? ["--headless", "--frames", "1", "--data-dir", data] : ["--headless", "--frames", "1", "--data-dir", data, option, path];

        (int code, string output, string errors) = Run(args);
        Assert.Equal(2, code);
        string first = errors.Split('\n')[0];
        Assert.StartsWith("error: ", first, StringComparison.Ordinal);
        Assert.Contains(path, first, StringComparison.Ordinal);
        Assert.Contains(why, first, StringComparison.Ordinal);
        // The bound keeps the message to a readable line; echoing the content of the oversized
        // file would exceed it.
        Assert.True(first.Length < 400, first);
        // Stack trace lines begin with this text, so its absence shows that the failure was
        // reported as a message and not as an unhandled exception.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        // The refusal has to come before the game prints anything, such as a loaded scene.
        Assert.Empty(output);
    }

    [Theory]
    [InlineData("file", "missing", "cannot be read: it does not exist")]
    [InlineData("under a file", "not json", "is not valid JSON")]
    public void With_both_the_settings_and_the_data_folder_unusable_the_settings_are_the_error(string folder, string settings, string why)
    {
        // The settings are read while the data folder is made ready: the error is still the one a reader
        // of the command line meets first.
        string data = Unusable(folder);
        // Both paths are unusable before the run starts, so the result depends only on which error
        // the game chooses to report.
        string file = Unusable(settings);

        (int code, string output, string errors) = Run("--headless", "--frames", "1", "--data-dir", data, "--settings", file);
        Assert.Equal(2, code);
        string first = errors.Split('\n')[0];
        Assert.Contains(file, first, StringComparison.Ordinal);
        Assert.Contains(why, first, StringComparison.Ordinal);
        // Only the first line is checked, because that is where the settings error must stand
        // without mention of the data folder.
        Assert.DoesNotContain("data-dir", first, StringComparison.Ordinal);
        Assert.Empty(output);
    }

    [Fact]
    public void A_headless_screenshot_makes_no_folder()
    {
        // The path is two levels deep, and neither level exists beforehand.
        string shots = Path.Combine(_folder.Path, "shots", "deep");
        (int code, string output, string errors) = Run("--headless", "--data-dir", _folder.File("data"),
            "--script", Script($"at 0.1 screenshot {shots}/one.png", "at 0.2 quit"));
        Assert.True(code == 0, errors);
        Assert.Contains("screenshot skipped (no window)", output);
        // Checking the upper folder is enough, since the deeper one cannot exist without it.
        Assert.False(Directory.Exists(_folder.File("shots")));
    }

    [Fact]
    public void A_missing_script_file_is_a_clear_error()
    {
        (int code, _, string errors) = Run("--headless", "--script", _folder.File("nope.txt"));
        // Code 2 is the same result as for a bad argument, although here the option itself is well
        // formed.
        Assert.Equal(2, code);
        Assert.Contains("cannot be read", errors);
    }
}
