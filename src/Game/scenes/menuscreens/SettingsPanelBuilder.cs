/*
 * Builds the settings panel on a canvas of its own and wires it to a SettingsMenu component. Build
 * creates the menu first, because the rows and buttons need it as their click target, then hands
 * it the value texts that Row and the key loop return. The texts start empty, as nothing here
 * writes a setting into them. The caller gets the menu back and can bind a button to its Open.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Menus;
using Game.Scenes.Ui;

namespace Game.Scenes.MenuScreens;

/// <summary>
/// The settings screen as a panel over the screen that opens it (on a canvas of its own, drawn over the
/// screen's): one row per setting, then the key bindings.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Over the house ads too: the panel is wider than the dialogs the big banner stands beside,
    /// and the banner shown with the pause would hide the labels of its first rows.</summary>
    public const int CanvasOrder = Platform.HouseAds.HouseAdOverlay.CanvasOrder + 1;

    public static SettingsMenu Build(Scene scene)
    {
        // The menu sits on an object outside the canvas, so switching the panel off does not
        // switch off the component that has to open it again.
        SceneObject logic = scene.Create("Settings");
        SceneObject canvas = UiKit.Canvas(scene, "SettingsCanvas", CanvasOrder);
        SceneObject panel = UiKit.Panel(scene, canvas, "SettingsPanel", "Settings", new Vector2(1000f, 640f));
        // Found by name, so the text must stay the panel's name plus " Frame"; a mismatch gives
        // null, which the ! hides from the compiler.
        SceneObject frame = panel.FindDescendant("SettingsPanel Frame")!;
        SettingsMenu menu = logic.AddComponent<SettingsMenu>(m => m.panel = panel);

        menu.musicValue = Row(scene, frame, menu, "Music", -175f, nameof(SettingsMenu.MusicDown), nameof(SettingsMenu.MusicUp));
        menu.effectsValue = Row(scene, frame, menu, "Effects", -120f, nameof(SettingsMenu.EffectsDown), nameof(SettingsMenu.EffectsUp));
        menu.sensitivityValue = Row(scene, frame, menu, "Mouse", -65f, nameof(SettingsMenu.SensitivityDown), nameof(SettingsMenu.SensitivityUp));
        // A two-state setting passes the same toggle for both arrows, so either one flips it.
        menu.windowModeValue = Row(scene, frame, menu, "Window", -10f, nameof(SettingsMenu.ToggleWindowMode), nameof(SettingsMenu.ToggleWindowMode));
        menu.resolutionValue = Row(scene, frame, menu, "Size", 45f, nameof(SettingsMenu.PreviousResolution), nameof(SettingsMenu.NextResolution));
        menu.invertYValue = Row(scene, frame, menu, "Invert Y", 100f, nameof(SettingsMenu.ToggleInvertY), nameof(SettingsMenu.ToggleInvertY));
        menu.onScreenControlsValue = Row(scene, frame, menu, "On-screen", 155f, nameof(SettingsMenu.PreviousOnScreenControls), nameof(SettingsMenu.NextOnScreenControls));
        UiKit.Text(scene, frame, "Window Note", "Window and size apply at the next start", new Vector2(-230f, 205f), new Vector2(420f, 26f), 16f, UiKit.Muted);

        UiKit.Text(scene, frame, "Keys Title", "Keys  (click, then press the new key)", new Vector2(230f, -205f), new Vector2(420f, 30f), 20f, UiKit.Muted);
        // Sized from Bindings and filled in the same order, so index i means the same action in
        // both arrays.
        var keyValues = new UiText[SettingsMenu.Bindings.Length];
        for (int i = 0; i < keyValues.Length; i++)
        {
            // Six bindings to a column: index 5 lands at x 120, y 100, and index 6 starts the
            // second column at x 330, y -160. A thirteenth would go past the sixth row of that
            // column and land on index 6.
            float x = i < 6 ? 120f : 330f;
            float y = -160f + (i % 6) * 52f;
            UiKit.Text(scene, frame, "Key " + SettingsMenu.Bindings[i].Action, SettingsMenu.Bindings[i].Label,
                new Vector2(x - 40f, y), new Vector2(110f, 40f), 20f, UiKit.Muted, TextAlignment.Right);
            // The loop's i is one variable shared by all passes, so the lambda captures a copy
            // that keeps this pass's index.
            int binding = i;
            SceneObject holder = scene.Create("Binding " + SettingsMenu.Bindings[i].Action, logic);
            KeyBindingButton rebind = holder.AddComponent<KeyBindingButton>(k => { k.settings = menu; k.binding = binding; });
            UiButton button = UiKit.Button(scene, frame, "Rebind " + SettingsMenu.Bindings[i].Action, "", rebind, nameof(KeyBindingButton.Rebind),
                new Vector2(x + 68f, y), new Vector2(96f, 42f));
            // The button is made with an empty caption; its own text is kept so that the key's
            // name can be shown on it.
            keyValues[i] = button.Owner.GetComponent<UiText>()!;
            keyValues[i].FontSize = 18f;
        }
        menu.keyValues = keyValues;

        UiKit.Button(scene, frame, "ResetKeys", "Default keys", menu, nameof(SettingsMenu.ResetKeys), new Vector2(230f, 170f), new Vector2(220f, 52f));
        menu.closeButton = UiKit.Button(scene, frame, "CloseSettings", "Done", menu, nameof(SettingsMenu.Close), new Vector2(0f, 262f), new Vector2(240f, 64f));
        return menu;
    }

    /// <summary>
    /// Lays out one setting at height y, with the arrows 110 units either side of the value at x
    /// -160, and returns the value text for the caller to store. The two operations are method
    /// names on the menu, passed with nameof so that a rename stays in step.
    /// </summary>
    private static UiText Row(Scene scene, SceneObject frame, SettingsMenu menu, string caption, float y, string less, string more)
    {
        UiKit.Text(scene, frame, caption + " Caption", caption, new Vector2(-400f, y), new Vector2(130f, 44f), 24f, UiKit.Muted, TextAlignment.Left);
        UiKit.Button(scene, frame, caption + " Less", "<", menu, less, new Vector2(-270f, y), new Vector2(48f, 44f));
        UiText value = UiKit.Text(scene, frame, caption + " Value", "", new Vector2(-160f, y), new Vector2(160f, 44f), 24f, UiKit.TextColor);
        UiKit.Button(scene, frame, caption + " More", ">", menu, more, new Vector2(-50f, y), new Vector2(48f, 44f));
        return value;
    }
}
