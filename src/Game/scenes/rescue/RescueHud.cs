using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Missions;
using Game.Scenes.Ui;

namespace Game.Scenes.Rescue;

/// <summary>The rescue levels' part of the in-play interface: the countdown, the
/// message after a drop-off and, in the burning building, the spray button among the touch controls.</summary>
public static class RescueHud
{
    public static UiText Countdown(Scene scene, SceneObject hud)
    {
        UiText text = UiKit.Label(scene, hud, "timecountdown", "", new Vector2(-160f, 50f), new Vector2(140f, 60f), 44f, anchorX: 1f, anchorY: 0f);
        text.Color = Color.FromHex(0xFFE07A);
        return text;
    }

    public static SceneObject PersonMessage(Scene scene, SceneObject hud, string words)
    {
        UiText text = UiKit.Label(scene, hud, "personmsg", words, new Vector2(0f, 150f), new Vector2(1100f, 60f), 34f, anchorY: 0f);
        text.Color = Color.FromHex(0x8CFF9E);
        text.Owner.SetActive(false);
        return text.Owner;
    }

    /// <summary>The round spray button beside the other touch buttons.</summary>
    public static void SprayButton(Scene scene, SceneObject touchControls, RescueController rescue) =>
        UiKit.Button(scene, touchControls, "SprayBtn", "Spray", rescue, nameof(RescueController.startsprayanim),
            new Vector2(-340f, -230f), new Vector2(96f, 96f), anchorX: 1f, anchorY: 1f);
}
