using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Input;

namespace Engine.Automation;

/// <summary>
/// Reads scripts: one action a line, <c>at SECONDS ACTION ARGS</c>, in order of time, where SECONDS are
/// real (unscaled) seconds since start. A wait line, <c>at scene NAME</c> or <c>at log TEXT</c>, holds the
/// script until that scene is active or a log line containing the text is written; the times after it
/// count from that moment, so a script need not guess how long loading takes. Blank lines and lines
/// starting with '#' are skipped.
/// <code>
/// at scene Game_Play
/// at 0.5 tap StartGame
/// at 1 press W
/// at 3 release W
/// at 3 call Game_Play_QM52 OnSuccessAfter
/// at 4 dump Player
/// at 4 screenshot shots/gate.png
/// at 4.5 click 640 400
/// at 5 quit
/// </code>
/// </summary>
public static class ScriptParser
{
    /// <summary>Far above any script a test or a check writes; a bigger file is refused unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public static IReadOnlyList<ScriptLine> ParseFile(string path)
    {
        string shown = TextExcerpt.Of(path, 200);
        byte[] bytes = Persistence.CappedFile.TryRead(path, MaxFileBytes, out string reason)
            ?? throw new ScriptException($"script {shown} {reason}");
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new ScriptException($"script {shown} is not UTF-8 text");
        }
        return Parse(text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n'), shown);
    }

    public static IReadOnlyList<ScriptLine> Parse(IReadOnlyList<string> lines, string source = "script")
    {
        var result = new List<ScriptLine>();
        double last = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }
            int number = i + 1;
            string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            ScriptException Bad(string why) => new($"{source} line {number}: {why}: \"{TextExcerpt.Of(text)}\"");

            if (words.Length < 3 || words[0] != "at")
            {
                throw Bad("expected 'at SECONDS ACTION ...', 'at scene NAME' or 'at log TEXT'");
            }
            if (words[1] is "scene" or "log")
            {
                if (words[1] == "scene" && words.Length != 3)
                {
                    throw Bad("'at scene' takes one scene name");
                }
                string awaited = words[1] == "scene" ? words[2] : text[(text.IndexOf("log", StringComparison.Ordinal) + 3)..].Trim();
                result.Add(new ScriptLine(number, 0, words[1] == "scene" ? ScriptAction.WaitScene : ScriptAction.WaitLog, [awaited]));
                last = 0;
                continue;
            }
            if (!double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double at) || at < 0 || !double.IsFinite(at))
            {
                throw Bad($"'{Word(words[1])}' is not a time in seconds");
            }
            if (at < last)
            {
                throw Bad($"time {Word(words[1])} comes before the previous line's {last.ToString(CultureInfo.InvariantCulture)}");
            }
            last = at;
            string[] args = words[3..];
            ScriptLine line = words[2] switch
            {
                "tap" => new ScriptLine(number, at, ScriptAction.Tap, Exactly(1, "tap OPERATION")),
                "press" => new ScriptLine(number, at, ScriptAction.Press, Exactly(1, "press KEY"), KeyOf()),
                "release" => new ScriptLine(number, at, ScriptAction.Release, Exactly(1, "release KEY"), KeyOf()),
                "call" => new ScriptLine(number, at, ScriptAction.Call, Exactly(2, "call CLASS OPERATION")),
                "dump" => new ScriptLine(number, at, ScriptAction.Dump, Exactly(1, "dump NAME")),
                "screenshot" => new ScriptLine(number, at, ScriptAction.Screenshot, Exactly(1, "screenshot PATH")),
                "click" => new ScriptLine(number, at, ScriptAction.Click, Position()),
                "layout" => new ScriptLine(number, at, ScriptAction.Layout, Exactly(0, "layout")),
                "quit" => new ScriptLine(number, at, ScriptAction.Quit, Exactly(0, "quit")),
                _ => throw Bad($"unknown action '{Word(words[2])}' (tap, press, release, call, dump, screenshot, click, quit)"),
            };
            result.Add(line);

            string[] Exactly(int count, string usage) =>
                args.Length == count ? args : throw Bad($"'{Word(words[2])}' takes {count} argument{(count == 1 ? "" : "s")}: {usage}");

            Key KeyOf() => KeyNames.TryParse(args[0], out Key key) ? key : throw Bad($"unknown key '{Word(args[0])}'");

            string[] Position()
            {
                Exactly(2, "click X Y");
                foreach (string a in args)
                {
                    if (!float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || v < 0 || !float.IsFinite(v))
                    {
                        throw Bad($"'{Word(a)}' is not a window position in pixels");
                    }
                }
                return args;
            }
        }
        return result;
    }

    private static string Word(string word) => TextExcerpt.Of(word, 24);
}
