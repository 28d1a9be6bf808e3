/*
 * Checks how scripts fail at the edge of the file system: ParseFile on paths that are no usable
 * script, error text made from hostile content, and screenshots whose folder cannot be made. The
 * first two call ScriptParser directly and examine the ScriptException. The last runs parsed lines
 * through a ScriptRunner on a TestHost and reads Failure, QuitRequested and the log.
 */
using Engine.Automation;
using Engine.Tests.Support;
using TestHosting;

namespace Engine.Tests.Automation;

public sealed class ScriptFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every row works in a TempFolder
    /// of its own and disposes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new("script-files");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("folder", "cannot be read: it is a folder")]
    [InlineData("device", "cannot be read: it is empty or not a plain file")]
    [InlineData("huge", "cannot be read: it is larger than 1 MB")]
    [InlineData("missing", "cannot be read: it does not exist")]
    [InlineData("binary", "is not UTF-8 text")]
    public void A_script_file_that_cannot_serve_is_refused_unread_in_one_line(string kind, string reason)
    {
        // "missing" has no branch below, so its path is never created. "/dev/zero" supplies bytes
        // without end, so a parser that simply read to the end would not return.
        string path = kind switch
        {
            "device" => "/dev/zero",
            _ => _folder.File(kind),
        };
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (kind == "huge")
        {
            // The file opens with a valid line, so its size of just over 2 MB is the only reason
            // to refuse it.
            File.WriteAllText(path, "at 0 quit\n" + new string('#', 2 * 1024 * 1024));
        }
        else if (kind == "binary")
        {
            // The bytes 0xFF and 0xFE cannot occur in valid UTF-8.
            File.WriteAllBytes(path, [0x61, 0x74, 0xFF, 0xFE, 0x20]);
        }
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Equal($"script {path} {reason}", ex.Message);
    }

    [Fact]
    public void A_long_or_raw_script_line_is_cut_and_escaped_in_the_error()
    {
        // This line is 100,020 characters long and holds two control characters, an escape and a
        // bell.
        string line = "at 1 wave \u001b[31mred\u0007 " + new string('x', 100_000);
        string path = _folder.File("long.txt");
        File.WriteAllText(path, "at 0.5 quit\r\n" + line + "\n");
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.StartsWith($"{path} line 2: unknown action 'wave'", ex.Message, StringComparison.Ordinal);
        Assert.Contains("\\u001b[31mred\\u0007", ex.Message, StringComparison.Ordinal);
        // The message gives the full length of the line although it quotes only a part, which is
        // what keeps it below 400 characters.
        Assert.Contains($"({line.Length} characters)", ex.Message, StringComparison.Ordinal);
        Assert.True(ex.Message.Length < 400, ex.Message.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain(ex.Message, char.IsControl);
    }

    [Fact]
    public void A_screenshot_into_a_folder_that_cannot_be_made_stops_the_script_and_one_without_a_window_makes_none()
    {
        // A plain file stands where the screenshot's path needs a folder, so creating "shots"
        // beneath it must fail.
        string blocker = _folder.File("a-file");
        File.WriteAllText(blocker, "");
        IReadOnlyList<ScriptLine> lines = ScriptParser.Parse([$"at 0 screenshot {blocker}/shots/one.png", "at 1 quit"]);

        using (var windowed = TestHost.WithScene(_ => { }))
        {
            var runner = new ScriptRunner(windowed.Host, lines, _ => true);
            // Two frames are about 0.03 s, long before the script's own quit at 1 s, so the quit
            // request comes from the failure.
            windowed.Frames(2);
            Assert.Contains("its folder cannot be made", runner.Failure, StringComparison.Ordinal);
            Assert.True(windowed.Host.QuitRequested);
        }

        string wanted = Path.Combine(_folder.Path, "headless", "shots");
        using var headless = TestHost.WithScene(_ => { });
        // Null in place of the capture callback means there is no window. The screenshot is then
        // logged as skipped, and its folder is not created.
        var quiet = new ScriptRunner(headless.Host, ScriptParser.Parse([$"at 0 screenshot {wanted}/one.png"]), null);
        headless.Frames(2);
        Assert.Null(quiet.Failure);
        Assert.False(Directory.Exists(_folder.File("headless")));
        Assert.Contains(headless.Host.Log.Lines, l => l.StartsWith("screenshot skipped (no window)", StringComparison.Ordinal));
    }
}
