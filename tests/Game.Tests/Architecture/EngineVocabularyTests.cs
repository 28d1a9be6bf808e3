/*
 * Guards the boundary between engine and game in two ways: by reflection over the compiled
 * assemblies, and by scanning the engine's source files for words that belong to the game.
 * GameWordsIn does the scanning. It gathers the vocabulary from the game assembly itself, so new
 * actions, types and keys are covered without editing a list here. A theory feeds it small
 * snippets to show that it finds what it should and passes what it should.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Core;
using Game.Core;
using Game.Input;

namespace Game.Tests.Architecture;

/// <summary>
/// The engine knows nothing of the game: no reference to the game's assembly or namespaces, none of the game's
/// vocabulary types, action names or stored keys (settings, progress), in its compiled types or in its sources
/// (comments aside).
/// </summary>
public sealed partial class EngineVocabularyTests
{
    /// <summary>
    /// Each assembly is reached through one of its types, so renaming or moving GameHost or
    /// GameAction to another assembly changes what is checked.
    /// </summary>
    private static readonly Assembly EngineAssembly = typeof(GameHost).Assembly;
    private static readonly Assembly GameAssembly = typeof(GameAction).Assembly;

    /// <summary>Words the engine uses for its own things that a game action happens to share.</summary>
    private static readonly string[] EngineOwnWords = ["Run", "Transform"];

    /// <summary>The namespaces of the game's vocabulary: its actions and controls, sounds, and core words (keys, scenes, tags).</summary>
    private static readonly string[] VocabularyNamespaces = ["Game.Input", "Game.Sound", "Game.Core"];

    [Fact]
    public void The_engine_assembly_references_nothing_of_the_game_and_names_no_type_after_one_of_its()
    {
        Assert.DoesNotContain(EngineAssembly.GetReferencedAssemblies(), a => a.Name == GameAssembly.GetName().Name);
        HashSet<string> gameTypes = [.. GameAssembly.GetTypes().Select(t => t.Name)];
        // Two rules are joined here: no engine type may live in a namespace starting with "Game",
        // and no public engine type may share a simple name with a game type. Internal engine
        // types are exempt from the second rule.
        Assert.Empty(EngineAssembly.GetTypes().Where(t => t.Namespace?.StartsWith("Game", StringComparison.Ordinal) == true
            || (t.IsPublic && gameTypes.Contains(t.Name))).Select(t => t.FullName));
    }

    [Fact]
    public void The_engine_sources_hold_no_game_word()
    {
        List<string> found = [];
        string root = RepositoryRoot();
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src", "Engine"), "*.cs", SearchOption.AllDirectories))
        {
            // Findings are collected over the whole tree with their relative paths, so one failure
            // lists every offending file.
            found.AddRange(GameWordsIn(File.ReadAllText(file)).Select(w => $"{Path.GetRelativePath(root, file)}: {w}"));
        }
        Assert.Empty(found);
    }

    /// <summary>The check itself must see a game word where one is, in code, in a string and in a namespace.</summary>
    [Theory]
    [InlineData("bool jump = map.IsDown(Punch);", "Punch")]
    [InlineData("var a = GameAction.Pause;", "GameAction")]
    [InlineData("prefs.GetFloat(\"Settings.Volume\");", "\"Settings.Volume\"")]
    [InlineData("prefs.GetInt(\"Cash\");", "\"Cash\"")]
    [InlineData("Log.Write(\"the hero can fly now\");", "\"the hero can fly now\"")]
    [InlineData("using Game.Scenes;", "Game.Scenes")]
    [InlineData("var s = SoundBank.Of(host);", "SoundBank")]
    public void The_check_finds_each_kind_of_game_word(string code, string word)
    {
        Assert.Contains(word, GameWordsIn(code));
        // The counter-example holds the exempt word Run in code and in a string, and GameHost,
        // which begins with "Game" but is not a game namespace. None of them may be reported.
        Assert.Empty(GameWordsIn("transform.Run(); Log.Write(\"run the scene\"); var host = new GameHost(options);"));
    }

    /// <summary>
    /// Strips comments, then judges string literals and the remaining code by separate rules. Words
    /// are yielded as they are found, and one that occurs twice is reported twice.
    /// </summary>
    private static IEnumerable<string> GameWordsIn(string source)
    {
        HashSet<string> actions = [.. Enum.GetNames<GameAction>().Except(EngineOwnWords)];
        // Names containing '<' are skipped because they could never match a word taken from source
        // text.
        HashSet<string> vocabularyTypes = [.. GameAssembly.GetTypes()
            .Where(t => t.Namespace is { } ns && VocabularyNamespaces.Contains(ns) && !t.Name.Contains('<', StringComparison.Ordinal))
            .Select(t => t.Name)];
        // Only constants are taken, and the cast requires each public one in PrefKeys to be a
        // string.
        HashSet<string> progressKeys = [.. typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)];

        // A space takes the place of each comment, so the words on either side do not run together
        // into a new one.
        string code = Comment().Replace(source, " ");
        foreach (Match literal in StringLiteral().Matches(code))
        {
            string text = literal.Groups[1].Value;
            // A literal counts if it contains "Settings.", equals a stored key as a whole, or
            // holds an action name in any letter case. "Cash" is found by the second rule; "the
            // cash is gone" would not be.
            if (text.Contains("Settings.", StringComparison.Ordinal) || progressKeys.Contains(text)
                || Word().Matches(text).Any(w => actions.Contains(w.Value, StringComparer.OrdinalIgnoreCase)))
            {
                yield return literal.Value;
            }
        }
        // Literals are removed before the code is searched, so text already judged above is not
        // reported again by the identifier rules.
        string outsideStrings = StringLiteral().Replace(code, " ");
        foreach (Match name in GameNamespace().Matches(outsideStrings))
        {
            yield return name.Value;
        }
        foreach (Match word in Word().Matches(outsideStrings))
        {
            // Outside strings the case must match exactly, so a local variable named punch is
            // allowed while Punch is reported.
            if (actions.Contains(word.Value) || vocabularyTypes.Contains(word.Value))
            {
                yield return word.Value;
            }
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Stormjaw.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }

    /// <summary>
    /// Singleline lets a block comment span several lines, while the line form stops at the line
    /// break by its own pattern.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    /// <summary>
    /// Group 1 is the text between the quotes. A backslash takes the next character with it, so an
    /// escaped quote does not end the literal, and a literal cannot run past its line.
    /// </summary>
    [GeneratedRegex("\\$?@?\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"\b[A-Za-z_][A-Za-z0-9_]*\b")]
    private static partial Regex Word();

    /// <summary>
    /// The lookbehind rejects a preceding letter, digit, underscore or dot, so Game.Scenes matches
    /// but MyGame.Scenes and Other.Game.Scenes do not.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])Game\.[A-Z]\w*")]
    private static partial Regex GameNamespace();
}
