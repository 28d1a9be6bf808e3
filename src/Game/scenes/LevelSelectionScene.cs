/*
 * Builds two ways into a level on one canvas: a grid of campaign buttons served by
 * Levels_Selection_QM52, and a row of missions served by LevelSelection. MissionGrid makes the
 * panel behind each mission entry and returns the switch that opens it along with its Close
 * button. Campaign buttons and mission entries are created locked and handed to their component as
 * levelsContent. Both components share a single loading panel, which is built last.
 */
using System.Globalization;
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Menus.Widgets;
using Game.Scenes.MenuScreens;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// The level selection: the prison campaign's twelve level buttons with their lock marks, and the missions
/// row whose three entries open small grids of mission levels, each played in a scene of its own.
/// </summary>
public static class LevelSelectionScene
{
    /// <summary>
    /// Each level needs a method named OnBtnLevel plus its number on Levels_Selection_QM52, so
    /// raising this count calls for new methods too.
    /// </summary>
    private const int CampaignLevels = 12;

    /// <summary>The missions row: the entry's caption, its scene and the levels of its grid (level indices of that scene).</summary>
    private static readonly (string Caption, string Scene, int[] Levels)[] Missions =
    [
        ("STREET FIGHT", SceneNames.StreetFight, [0, 1, 2]),
        ("RESCUE", SceneNames.RescueMission, [0, 1, 2, 3, 6]),
        ("ZOMBIE WAVE", SceneNames.GamePlay, [10, 11]),
    ];

    public static void Build(Scene scene)
    {
        MenuStage.Backdrop(scene, Color.FromHex(0x142033));
        MenuStage.Camera(scene, Color.FromHex(0x142033));

        SceneObject campaignObj = scene.Create("LevelSelect");
        campaignObj.AddComponent<AudioSource>();
        Levels_Selection_QM52 campaign = campaignObj.AddComponent<Levels_Selection_QM52>(l => l.buttonSound = SoundBank.Of(scene.Host).Click);
        SceneObject missionsObj = scene.Create("MissionSelect");
        missionsObj.AddComponent<AudioSource>();
        LevelSelection missions = missionsObj.AddComponent<LevelSelection>(l => l.buttonSound = SoundBank.Of(scene.Host).Click);

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject bg = UiKit.Group(scene, canvas, "Background");
        UiKit.Card(scene, bg, "CampaignCard", new Vector2(0f, -60f), new Vector2(1040f, 330f));
        UiKit.Text(scene, bg, "Title", "CHOOSE A LEVEL", new Vector2(0f, 30f), new Vector2(640f, 64f), 46f, UiKit.Gold, anchorY: 0f);
        UiKit.Text(scene, bg, "CampaignCaption", "PRISON BREAK", new Vector2(-340f, -200f), new Vector2(300f, 34f), 24f, UiKit.Muted, TextAlignment.Left);

        SceneObject grid = UiKit.Group(scene, canvas, "CampaignGrid");
        var buttons = new SceneObject[CampaignLevels];
        for (int i = 0; i < CampaignLevels; i++)
        {
            int number = i + 1;
            // Six buttons to a row: i = 0 to 5 run from x -400 to 400 at y -120, and i = 6 starts
            // the second row at x -400, y 10.
            var at = new Vector2(-400f + (i % 6) * 160f, -120f + (i / 6) * 130f);
            // The method name is put together from text, "OnBtnLevel1" to "OnBtnLevel12", so the
            // compiler does not notice when one of them is renamed.
            UiButton button = UiKit.Button(scene, grid, $"Level{number}", number.ToString(CultureInfo.InvariantCulture),
                campaign, "OnBtnLevel" + number.ToString(CultureInfo.InvariantCulture), at, new Vector2(130f, 110f));
            button.Owner.GetComponent<UiText>()!.FontSize = 44f;
            // Each level starts locked, the first included; the selection component reaches the
            // buttons through levelsContent.
            button.Interactable = false;
            UiKit.LockMark(scene, button.Owner, 40f, opaque: true);
            buttons[i] = button.Owner;
        }
        campaign.levelsContent = buttons;

        SceneObject row = UiKit.Group(scene, canvas, "MissionsRow");
        UiKit.Text(scene, row, "MissionsCaption", "MISSIONS", new Vector2(0f, 140f), new Vector2(300f, 30f), 22f, UiKit.Muted);
        var entries = new SceneObject[Missions.Length];
        // One place per mission grid for its Close button, plus a last one for BACK.
        var closes = new UiButton[Missions.Length + 1];
        for (int i = 0; i < Missions.Length; i++)
        {
            (ObjectSwitch open, closes[i]) = MissionGrid(scene, canvas, missions, Missions[i].Caption, Missions[i].Scene, Missions[i].Levels);
            // The entry only opens its grid; the level is chosen by the buttons inside. Three
            // entries stand at x -330, 0 and 330, so a fourth would land at 660 and break the
            // centring.
            UiButton entry = UiKit.Button(scene, row, "Mission " + Missions[i].Caption, Missions[i].Caption, open, nameof(ObjectSwitch.Show),
                new Vector2(-330f + i * 330f, 198f), new Vector2(300f, 76f));
            entry.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0x2D7DD2);
            entry.Interactable = false;
            UiKit.LockMark(scene, entry.Owner, 34f, new Vector2(126f, 0f));
            entries[i] = entry.Owner;
        }
        missions.levelsContent = entries;
        closes[^1] = UiKit.Button(scene, row, "Back", "BACK", campaign, nameof(Levels_Selection_QM52.OnBtnBack), new Vector2(40f, -30f), new Vector2(160f, 56f), anchorX: 0f, anchorY: 1f);
        // Added after closes has been filled, with the Close buttons of the grids ahead of BACK.
        campaignObj.AddComponent<EscapeBack>(e => e.buttons = closes);

        SceneObject loading = UiKit.Panel(scene, canvas, "Loading", "Loading", new Vector2(520f, 220f));
        // The frame is found by the panel's name plus " Frame"; the two texts must change together
        // or the lookup returns null.
        SceneObject frame = loading.FindDescendant("Loading Frame")!;
        UiKit.Text(scene, frame, "LoadingHint", "Get ready to break out!", new Vector2(-60f, 40f), new Vector2(320f, 40f), 24f, UiKit.Muted);
        UiKit.Box(scene, frame, "RingTrack", new Vector2(170f, 30f), new Vector2(100f, 100f), Color.FromHex(0x141A26), 0.5f);
        SceneObject ring = UiKit.Box(scene, frame, "Ring", new Vector2(170f, 30f), new Vector2(100f, 100f), UiKit.Gold, 0.5f);
        UiImage fill = ring.GetComponent<UiImage>()!;
        fill.Fill = FillMethod.Radial;
        fill.RingWidth = 0.25f;
        // The ring starts empty. RadialProgressBar is given this image and the percent text, which
        // starts blank as well.
        fill.FillAmount = 0f;
        UiText percent = UiKit.Text(scene, frame, "LoadingPercent", "", new Vector2(170f, 30f), new Vector2(100f, 40f), 20f, UiKit.TextColor);
        loading.AddComponent<RadialProgressBar>(b => { b.FillImage = fill; b.LoadingPercent = percent; });
        campaign.loading = loading;
        missions.loading = loading;
        // These are the roots of three groups, so hiding one takes everything beneath it along; a
        // new element belongs in the group it should vanish with.
        missions.bg = bg;
        missions.scroll = grid;
        missions.btns = row;
    }

    /// <summary>A missions grid: one button per level, each setting the level and loading the mission's scene.</summary>
    private static (ObjectSwitch Shown, UiButton Close) MissionGrid(Scene scene, SceneObject canvas, LevelSelection missions, string caption, string sceneName, int[] levels)
    {
        // Grows by 130 per level but never falls below 420: two levels would need 300 and get 420,
        // three get 430 and five get 690.
        float width = Math.Max(420f, 40f + levels.Length * 130f);
        SceneObject panel = UiKit.Panel(scene, canvas, caption + " Grid", caption, new Vector2(width, 360f));
        SceneObject frame = panel.FindDescendant(caption + " Grid Frame")!;
        for (int i = 0; i < levels.Length; i++)
        {
            // Each button has a holder with its own MissionLevelButton, because Choose is bound by
            // name alone and must find its scene and level in the fields of its component.
            SceneObject holder = scene.Create($"{caption} Level {i + 1}", panel);
            // The level index is not the number on the button: in the zombie grid button 1 stands
            // for level 10, and in the rescue grid button 5 stands for level 6.
            int index = levels[i];
            MissionLevelButton choose = holder.AddComponent<MissionLevelButton>(b => { b.selection = missions; b.sceneName = sceneName; b.levelIndex = index; });
            // Centres the row for any count: three buttons lie at x -130, 0 and 130, two at -65
            // and 65.
            UiKit.Button(scene, frame, $"{caption} Button {i + 1}", (i + 1).ToString(CultureInfo.InvariantCulture), choose, nameof(MissionLevelButton.Choose),
                new Vector2((i - (levels.Length - 1) / 2f) * 130f, 15f), new Vector2(110f, 96f));
        }
        // Sits on the panel itself and serves both directions: the mission entry calls its Show,
        // the Close button its Hide.
        ObjectSwitch shown = panel.AddComponent<ObjectSwitch>();
        UiButton close = UiKit.Button(scene, frame, caption + " Close", "Close", shown, nameof(ObjectSwitch.Hide), new Vector2(0f, 130f), new Vector2(180f, 52f));
        return (shown, close);
    }
}
