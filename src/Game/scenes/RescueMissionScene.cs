using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;
using Game.Platform;
using Game.Player;
using Game.Scenes.Levels.Data;
using Game.Scenes.Rescue;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>
/// The rescue missions: the play shell, the city block, the cast of the level being played
/// (<see cref="GlobalScripts.CurrLevelIndex"/>), the cinematic camera and the arrow, and the mission that
/// tells the story through them.
/// </summary>
public static class RescueMissionScene
{
    public static void Build(Scene scene)
    {
        int level = GlobalScripts.CurrLevelIndex;
        RescueLevel data = RescueCasts.For(level);
        PlayShell shell = PlayShellBuilder.Build(scene);
        LevelBuilder.Build(scene, CityBlock.Layout(data), shell, level);
        SceneObject player = shell.Hero;
        BasicBehaviour hero = player.GetComponent<BasicBehaviour>()!;
        if (hero.playerCamera is { } orbit)
        {
            orbit.yaw = data.StartYaw;
        }
        SceneObject hud = ControlsGroup(scene, shell);

        SceneObject cast = scene.Create("Cast");
        var context = new RescueTemplates.Context(scene, cast, player, hud);
        Dictionary<CastArray, SceneObject[]> arrays = BuildCasts(scene, context, data);

        SceneObject smooth = scene.Create("SmoothCamera");
        smooth.AddComponent<Camera>(c => { c.Depth = 10; c.Background = Color.FromHex(0x9CB8D6); c.FieldOfView = 55f; });
        smooth.AddComponent<SmoothFollow>(f => { f.heightDamping = 2f; f.rotationDamping = 3f; });

        SceneObject arrow = BuildArrow(scene, player, hero);
        RescueController rescue = shell.GameController.AddComponent<RescueController>(r =>
        {
            r.UIcanvas = hud;
            r.MainCamera = shell.Camera;
            r.SmoothCamera = smooth;
            r.Player = player;
            r.Arrow = arrow;
            r.personmsg = RescueHud.PersonMessage(scene, hud, data.PersonMessage);
            r.timecountdown = RescueHud.Countdown(scene, shell.Hud.Root);
            r.sj = shell.Dialogs.mobileControls!.GetComponentInChildren<OnScreenJoystick>(includeInactive: true)!;
            r.Level1 = arrays[CastArray.Level1];
            r.LayonGround = arrays[CastArray.LayonGround];
            r.Hangwithwall = arrays[CastArray.Hangwithwall];
            r.Firerescue = arrays[CastArray.Firerescue];
            r.FreeFall = arrays[CastArray.FreeFall];
            r.B_FreeFall = arrays[CastArray.B_FreeFall];
        });
        shell.GameController.AddComponent<RescueObjective>(o =>
        {
            o.rescue = rescue;
            o.text = shell.Hud.Objective;
        });
        shell.GameController.AddComponent<SprayInput>(s => { s.rescue = rescue; s.hero = hero; });
        if (level == 1)
        {
            arrays[CastArray.Firerescue][4].AddComponent<FireDamping>(d => d.rescue = rescue);
        }
        if (level == 1 && shell.Dialogs.mobileControls is { } touch)
        {
            RescueHud.SprayButton(scene, touch, rescue);
        }
        // The countdown starts with play.
        shell.Controller.PlayButton.FindDescendant("Play")!.GetComponent<UiButton>()!.Bind(rescue, nameof(RescueController.intial_timesetting));
    }

    /// <summary>What the cut scenes hide: the touch controls and the mission's messages, in a group of their
    /// own inside the in-play interface, so that the pause button stays.</summary>
    private static SceneObject ControlsGroup(Scene scene, PlayShell shell)
    {
        SceneObject group = Ui.UiKit.Group(scene, shell.Controller.obj1, "RescueControls");
        shell.Dialogs.mobileControls!.SetParent(group, keepWorld: false);
        return group;
    }

    private static Dictionary<CastArray, SceneObject[]> BuildCasts(Scene scene, RescueTemplates.Context context, RescueLevel data)
    {
        var arrays = new Dictionary<CastArray, SceneObject[]>();
        foreach (CastArray array in Enum.GetValues<CastArray>())
        {
            arrays[array] = new SceneObject[RescueCasts.SizeOf(array)];
        }
        foreach ((CastArray array, CastEntry[] entries) in data.Casts)
        {
            SceneObject[] members = arrays[array];
            foreach (CastEntry entry in entries)
            {
                members[entry.Index] = RescueTemplates.Build(context, entry);
                members[entry.Index].Name = $"{array} {entry.Index}";
            }
            foreach (CastEntry entry in entries)
            {
                if (entry.Path is { Cue: >= 0 } path)
                {
                    members[entry.Index].GetComponent<CastMotion>()!.cue = members[path.Cue];
                }
                if (entry.AimAt >= 0)
                {
                    members[entry.Index].GetComponent<WaterJet>()!.target = members[entry.AimAt].Transform;
                }
            }
        }
        foreach ((CastArray array, SceneObject[] members) in arrays)
        {
            for (int i = 0; i < members.Length; i++)
            {
                if (members[i] is null)
                {
                    members[i] = scene.Create($"{array} {i} (unused)", context.Root);
                    members[i].SetActive(false);
                }
            }
        }
        return arrays;
    }

    /// <summary>The direction arrow floats over the hero's head (and hides with it in the cut scenes).</summary>
    private static SceneObject BuildArrow(Scene scene, SceneObject player, BasicBehaviour hero)
    {
        SceneObject arrow = scene.Create("Arrow", player);
        Material paint = new("arrow", Color.FromHex(0xFFC21A)) { Emission = Color.FromHex(0x8A5A00) };
        CityBlock.Shape(scene, arrow, "Shaft", MeshShape.Box, new Vector3(0f, 0f, 0.1f), new Vector3(0.22f, 0.1f, 0.9f), paint);
        SceneObject head = CityBlock.Shape(scene, arrow, "Head", MeshShape.Box, new Vector3(0f, 0f, -0.45f), new Vector3(0.42f, 0.1f, 0.42f), paint);
        head.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        arrow.AddComponent<TargetPod>();
        arrow.AddComponent<HoverAbove>(h => h.hero = hero);
        return arrow;
    }
}
