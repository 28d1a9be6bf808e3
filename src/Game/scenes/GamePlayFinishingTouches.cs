/*
 * Completes a gameplay scene whose camera and dialogs already exist, finding what it extends by
 * tag, object name or a field of the dialogs component. Each part that is absent is skipped, so a
 * scene without a rating panel or touch group still builds. Decorate serves both result dialogs,
 * and BuildTouchControls fills the touch group with a joystick and action buttons. GamePlayHero
 * later looks up one of those buttons by name, so this has to run before it.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Input;
using Game.Menus.Widgets;
using Game.Platform;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// What the gameplay scene gets last, over its shell and dialogs: fog, the level music and sounds, the dialogs' delayed button rows,
/// rating row and result pictures, Esc to pause, and the on-screen controls inside the dialogs' touch group.
/// </summary>
public static class GamePlayFinishingTouches
{
    public static void Build(Scene scene, Dialogs_Panels_QM52 dialogs)
    {
        scene.Environment.FogStart = 30f;
        scene.Environment.FogEnd = 120f;
        // Music is set only when the main camera already carries an audio source; none is added
        // here.
        if (scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>() is { } music)
        {
            music.Clip = SoundBank.Of(scene.Host).Music;
            music.Music = true;
            music.Volume = 0.7f;
        }
        // Clips that were assigned earlier are kept; the sound bank only fills the empty ones.
        dialogs.lvlComplete ??= SoundBank.Of(scene.Host).LevelComplete;
        dialogs.lvlFail ??= SoundBank.Of(scene.Host).LevelFailed;

        foreach (SceneObject o in scene.AllObjects())
        {
            // Both tests are needed: the name alone could match an object without an animation,
            // which gets no delay.
            if (o.Name == "Outer" && o.GetComponent<Engine.Animation.AnimationController>() is not null)
            {
                o.AddComponent<ButtonRowDelay>();
            }
        }
        if (dialogs.RateUsPanel?.FindDescendant("RateUsPanel Frame") is { } rateFrame)
        {
            WidgetKit.RatingRow(scene, rateFrame, new Vector2(0f, -55f));
        }
        Decorate(scene, dialogs.successPanel, "SuccessPanel", Pictures.Star, Color.FromHex(0xFFD23F), 3);
        // The frame is found by its exact name, so renaming the panel silently drops the reward
        // label and leaves rewardText as it was.
        if (dialogs.successPanel?.FindDescendant("SuccessPanel Frame") is { } successFrame)
        {
            dialogs.rewardText = UiKit.Label(scene, successFrame, "SuccessReward", "", new Vector2(0f, 38f), new Vector2(400f, 34f), 28f);
            dialogs.rewardText.Color = Color.FromHex(0xFFD23F);
        }
        Decorate(scene, dialogs.failedPanel, "FailedPanel", Pictures.Cross, Color.FromHex(0xE5483B), 1);
        scene.Create("PauseKeys").AddComponent<PauseKeys>();
        if (dialogs.mobileControls is { } touch)
        {
            BuildTouchControls(scene, touch);
        }
    }

    /// <summary>A row of pictures in the empty middle of a result dialog: stars for a win, a cross for a loss.</summary>
    private static void Decorate(Scene scene, SceneObject? panel, string name, string picture, Color color, int count)
    {
        // No panel, or a panel without a frame of the expected name, means no pictures and no
        // error.
        if (panel?.FindDescendant(name + " Frame") is not { } frame)
        {
            return;
        }
        // Comes before the icons, which refer to their picture only by name.
        Pictures.Register(scene.Host);
        for (int i = 0; i < count; i++)
        {
            // The middle picture is larger: three give 72, 96, 72, and a single one gets 96
            // because 1 / 2 is 0.
            float size = i == count / 2 ? 96f : 72f;
            SceneObject icon = scene.Create(name + " Icon", frame);
            // The row is centred: three pictures lie at x -100, 0 and 100, a single one at 0. The
            // larger picture is raised by half its extra size, to y -42 instead of -30, so that
            // all end on the same line: -42 + 48 and -30 + 36 are both 6.
            icon.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, (i - (count - 1) / 2f) * 100f, -30f - (size - 72f) / 2f, size, size));
            icon.AddComponent<UiImage>(img => { img.Sprite = picture; img.Color = color; });
        }
    }

    private static void BuildTouchControls(Scene scene, SceneObject touch)
    {
        SceneObject ring = scene.Create("Joystick", touch);
        ring.AddComponent<UiRect>(r => r.At(0f, 1f, 150f, -150f, 200f, 200f));
        ring.AddComponent<UiImage>(i => { i.Color = new Color(1f, 1f, 1f, 0.18f); i.Roundness = 0.5f; });
        SceneObject knob = scene.Create("Knob", ring);
        knob.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 0f, 84f, 84f));
        knob.AddComponent<UiImage>(i => { i.Color = new Color(1f, 1f, 1f, 0.55f); i.Roundness = 0.5f; });
        ring.AddComponent<OnScreenJoystick>();

        (string Label, GameAction Action, float X, float Y)[] buttons =
        [
            ("Punch", GameAction.Punch, -230f, -110f),
            ("Kick", GameAction.Kick, -110f, -200f),
            ("Jump", GameAction.Jump, -110f, -80f),
            ("Fly", GameAction.Fly, -230f, -230f),
            ("Form", GameAction.Transform, -340f, -110f),
        ];
        // One place more than there are buttons, because the joystick ring takes index 0 and
        // button n goes to n + 1.
        var widgets = new SceneObject[buttons.Length + 1];
        widgets[0] = ring;
        for (int n = 0; n < buttons.Length; n++)
        {
            (string label, GameAction action, float x, float y) = buttons[n];
            // The name is part of a contract: "Form" becomes "FormBtn", which GamePlayHero
            // searches for to use as its transform button.
            SceneObject b = scene.Create(label + "Btn", touch);
            widgets[n + 1] = b;
            b.AddComponent<UiRect>(r => r.At(1f, 1f, x, y, 96f, 96f));
            b.AddComponent<UiImage>(i => { i.Color = UiKit.ButtonColor.WithAlpha(0.6f); i.Roundness = 0.5f; });
            b.AddComponent<UiText>(t => { t.Text = label; t.FontSize = 22f; t.Outline = true; });
            b.AddComponent<OnScreenActionButton>(o => o.Action = action);
        }
        touch.AddComponent<OnScreenControlsMode>(m => m.widgets = widgets);
    }
}
