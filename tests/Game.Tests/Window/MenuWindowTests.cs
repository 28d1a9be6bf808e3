/*
 * Plays the menus in the game's window from scripts, once with mouse clicks and once with named
 * taps, and judges the printed log and the screenshots. The click test first gets its coordinates
 * from ClickAt, which builds each scene headless in this process, while the window runs in a
 * process of its own. Both tests load the pictures only after the run, since the run creates them.
 */
using System.Globalization;
using Engine.Presentation;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>In the collection of the tests that run the game in this process: where a button is drawn is
/// found by building its scene headless, on the class-wide state those tests share.</summary>
public sealed class MenuWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("menu-window");

    /// <summary>Where the button bound to <paramref name="operation"/> is drawn on a 1280 x 720 window, found by building the scene headless.</summary>
    private static string ClickAt(string scene, string operation)
    {
        using var game = new GameTestHost();
        // The window runs with the house ads, whose banner strip the interface leaves free.
        game.Host.Ui.ReservedBottom = Game.Platform.HouseAds.HouseAdClient.BannerStrip;
        game.Host.Start(scene);
        game.Frames(1);
        UiButton button = ButtonLookup.FirstBoundTo(game.Scene, operation)
            ?? throw new InvalidOperationException($"{scene} has no button for {operation}");
        // The size must match the window's, or the click would land beside the button; the click
        // test checks its screenshots for the same 1280 x 720.
        ScreenRect rect = button.GetComponent<UiRect>()!.Resolve(1280f, 720f);
        return string.Create(CultureInfo.InvariantCulture, $"click {rect.Center.X:0} {rect.Center.Y:0}");
    }

    [WindowFact]
    public void Clicking_through_the_menus_with_the_mouse_reaches_the_first_level_with_the_second_hero()
    {
        string[] screens = ["menu", "heroes", "levels"];
        string Shot(string name) => _folder.File(name + ".png");
        string script = _folder.File("clicks.txt");
        // Times start again at each scene wait: the 0.5 after the wait for the character selection
        // follows the main menu's 0.7. A slow load therefore delays the clicks instead of making
        // them miss their scene. The ClickAt calls run while this array is built, before the
        // window opens.
        File.WriteAllLines(script,
        [
            "at scene " + SceneNames.MainMenu,
            "at 0.5 screenshot " + Shot("menu"),
            "at 0.7 " + ClickAt(SceneNames.MainMenu, "Play"),
            "at scene " + SceneNames.CharacterSelection,
            "at 0.5 " + ClickAt(SceneNames.CharacterSelection, "OnPlayerbtn2"),
            "at 1 screenshot " + Shot("heroes"),
            "at 1.2 " + ClickAt(SceneNames.CharacterSelection, "ButtonNexLevel"),
            "at scene " + SceneNames.LevelSelection,
            "at 0.5 screenshot " + Shot("levels"),
            "at 0.7 " + ClickAt(SceneNames.LevelSelection, "OnBtnLevel1"),
            "at scene " + SceneNames.GamePlay,
            "at 0.3 quit",
        ]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script);

        result.Succeeded();
        // The prefix "scene loaded: " is 14 characters long, so the range leaves the bare scene
        // name; Trim takes off a carriage return first.
        string[] scenes = result.Output.Split('\n').Where(l => l.StartsWith("scene loaded: ", StringComparison.Ordinal)).Select(l => l.Trim()[14..]).ToArray();
        // The whole sequence must match: a skipped, repeated or extra scene load fails the test.
        Assert.Equal([SceneNames.Startup, SceneNames.MainMenu, SceneNames.CharacterSelection, SceneNames.LevelSelection, SceneNames.GamePlay], scenes);
        Assert.Contains("SelectePlayerNo 1", result.Output);
        foreach (string name in screens)
        {
            TextureImage image = Screenshots.Load(Shot(name));
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(Screenshots.DistinctColours(image) > 200, $"the {name} screenshot shows only {Screenshots.DistinctColours(image)} colours");
        }
    }

    [WindowFact]
    public void Every_menu_screen_draws_a_full_picture_of_its_own()
    {
        // Each screen is photographed, then the step that leads to the next one is taken.
        (string Shot, string Step)[] screens =
        [
            ("menu", "tap Exit"), ("exit", "tap ButtonNo"), ("", "tap Open"), ("settings", "tap Close"), ("", "tap Play"),
            ("heroes", "tap Open"), ("shop", "tap Right_Pressed"), ("shop-locked", "tap Left_Pressed"), ("", "tap OnNext"),
            ("levels", "tap Show"), ("missions", "quit"),
        ];
        var lines = new List<string> { "at scene " + SceneNames.MainMenu };
        double at = 0.5;
        foreach ((string shot, string step) in screens)
        {
            // An empty name marks a step taken without a picture; it still uses up its time slot.
            if (shot.Length > 0)
            {
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"at {at:0.0} screenshot {_folder.File(shot + ".png")}"));
            }
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"at {at + 0.2:0.0} {step}"));
            // Entry i is photographed at 0.5 + 0.8 * i and its step follows 0.2 s later: "exit" is
            // taken at 1.3 and ButtonNo tapped at 1.5, which leaves 0.6 s until the next entry at
            // 2.1.
            at += 0.8;
        }
        string script = _folder.File("screens.txt");
        File.WriteAllLines(script, lines);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script);

        result.Succeeded();
        string[] shown = [.. screens.Where(s => s.Shot.Length > 0).Select(s => s.Shot)];
        var images = shown.ToDictionary(n => n, n => Screenshots.Load(_folder.File(n + ".png")));
        foreach ((string name, TextureImage image) in images)
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(Screenshots.DistinctColours(image) > 200, $"the {name} screenshot shows only {Screenshots.DistinctColours(image)} colours");
        }
        // Each picture is compared just with the one before it, 8 pictures in 7 pairs; a mean
        // channel difference of 2 or less counts as the same screen.
        for (int i = 1; i < shown.Length; i++)
        {
            Assert.True(Screenshots.MeanDifference(images[shown[i - 1]], images[shown[i]]) > 2, $"{shown[i - 1]} and {shown[i]} look the same");
        }
    }

    public void Dispose() => _folder.Dispose();
}
