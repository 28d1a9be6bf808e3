/*
 * Puts the play shell and one level layout into a scene on a headless host, so that a test can try
 * a layout of its own. The private constructor builds both while the scene starts, runs one frame
 * and, unless told otherwise, presses the play button. Tests come in through the static Start
 * method and must dispose of the fixture to release the host.
 */
using Engine.Physics;
using Engine.Presentation;
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Support;

/// <summary>A play scene of the test's own: the shell and a level table, on level index <see cref="Level"/>.</summary>
public sealed class PlayFixture : IDisposable
{
    public static readonly Material Floor = new("fixture floor", Color.Grey);

    private PlayFixture(LevelLayout layout, int level, bool pressPlay, PlacementTemplates? templates)
    {
        Level = level;
        Game = FixtureScene.Start(scene =>
        {
            GlobalScripts.CurrLevelIndex = level;
            // The shell comes first because the level builder takes it as an argument.
            Shell = PlayShellBuilder.Build(scene);
            Built = LevelBuilder.Build(scene, layout, Shell, level, templates);
        });
        // The index is static, so it is set again after the start to make the first frame and the
        // button press run on this level.
        GlobalScripts.CurrLevelIndex = level;
        Game.Frames(1);
        if (pressPlay)
        {
            Game.Tap(nameof(Game_Play_QM52.StartGame));
        }
    }

    public GameTestHost Game { get; }

    public int Level { get; }

    public PlayShell Shell { get; private set; } = null!;

    public BuiltLevel Built { get; private set; } = null!;

    public LevelHandler_QM52 Tracker => Shell.Tracker;

    public static PlayFixture Start(LevelLayout layout, int level = 0, bool pressPlay = true, PlacementTemplates? templates = null) =>
        new(layout, level, pressPlay, templates);

    /// <summary>A flat floor to stand on, then <paramref name="layout"/>'s own scenery.</summary>
    public static LevelLayout OnFloor(LevelLayout layout) => layout with
    {
        Scenery = [Solid("Floor", new(0f, -0.5f, 0f), new(40f, 1f, 40f), Floor, PhysicsLayers.Ground), .. layout.Scenery],
    };

    public void Dispose() => Game.Dispose();
}
