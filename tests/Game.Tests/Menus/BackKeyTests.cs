/*
 * Checks what one press of Esc does on the menu screens. The tests open a scene through
 * MenuFixture, open a panel where the case needs one, and send the key through the input system
 * with Escape. They then read the scene name and the active panels to see that a press took
 * exactly one step.
 */
using Engine.Input;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>Esc in the menus: an open panel closes first, then the screen goes back one step.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Reports the key down for one frame and then up, so each call is one complete press and a
    /// second call is seen as a new one. The two frames after the release let a requested scene
    /// change happen before the caller looks.
    /// </summary>
    private static void Escape(GameTestHost g)
    {
        g.Host.Input.ReportKey(Key.Escape, true);
        g.Frames(1);
        g.Host.Input.ReportKey(Key.Escape, false);
        g.Frames(2);
    }

    [Theory]
    [InlineData(SceneNames.CharacterSelection, null, SceneNames.MainMenu)]
    [InlineData(SceneNames.LevelSelection, null, SceneNames.CharacterSelection)]
    [InlineData(SceneNames.Shop, null, SceneNames.MainMenu)]
    [InlineData(SceneNames.LevelSelection, "Show", SceneNames.LevelSelection)]
    public void Esc_closes_an_open_panel_or_goes_back_one_screen(string scene, string? openFirst, string after)
    {
        using GameTestHost g = MenuFixture.Open(scene);
        if (openFirst is not null)
        {
            g.Tap(openFirst);
            g.Frames(1);
        }
        Escape(g);
        // Where a panel was opened first, the expected scene is the starting one: the press is
        // used up by closing the grid.
        Assert.Equal(after, g.Scene.Name);
        if (openFirst is not null)
        {
            Assert.False(g.IsActive("STREET FIGHT Grid"), "the open grid closed");
        }
    }

    [Fact]
    public void On_the_main_menu_Esc_opens_the_exit_dialog_and_closes_it_again_and_closes_settings_first()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        Escape(g);
        Assert.True(g.IsActive("ExitDialog"));
        Escape(g);
        Assert.False(g.IsActive("ExitDialog"));
        Assert.Equal(SceneNames.MainMenu, g.Scene.Name);

        g.Tap("Open");
        Assert.True(g.IsActive("SettingsPanel"));
        // Settings was opened on top of the menu, where Esc would otherwise bring up the exit
        // dialog, so this press must close the panel and do nothing more.
        Escape(g);
        Assert.False(g.IsActive("SettingsPanel"));
        Assert.False(g.IsActive("ExitDialog"), "one press does one step");
        Assert.False(g.Host.QuitRequested);
    }
}
