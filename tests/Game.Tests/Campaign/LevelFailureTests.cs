/*
 * Fails chosen levels on purpose and checks when the failure dialog opens and whether the admin
 * block burns. Each case gives the level, whether a fire is due and the dialog's delay. The test
 * looks one frame after the failure, again three seconds later, and for a burning level once more
 * when the delay has passed.
 */
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels.Prison;
using Game.Tests.Support;

namespace Game.Tests.Campaign;

public class LevelFailureTests
{
    /// <summary>Level, whether its failure burns the admin block, and the seconds until the failure dialog opens.</summary>
    public static TheoryData<int, bool, double> Failures() => new()
    {
        { 0, false, 0 },
        { 3, false, 0 },
        { 4, true, 6 },
        { 7, false, 0 },
        { 10, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_level_shows_its_dialog_and_only_the_main_gate_level_burns_the_admin_block(int level, bool burns, double delay)
    {
        using var t = new GameTestHost().PlayLevel(level);
        t.Tap("StartGame");
        t.Seconds(1);
        SceneObject admin = t.Scene.AllObjects().Single(o => o.Name == "AdminBlock");
        // Kept from before the failure, because burning is recognised by the renderer holding a
        // different material afterwards.
        Material before = admin.GetComponent<MeshRenderer>()!.Material;
        GameController_QM52 setup = t.Scene.FindComponent<GameController_QM52>()!;
        Dialogs_Panels_QM52 dialogs = Dialogs_Panels_QM52.instance;

        setup.onfailcondition();
        t.Frames(1);
        // The dialog must be open exactly when the delay is 0, so this one line covers both kinds
        // of level.
        Assert.True(dialogs.failedPanel.ActiveInHierarchy == (delay == 0),
            $"level {level}: the failure dialog {(delay == 0 ? "did not open at once" : "opened before the building burnt")}");
        t.Seconds(3);
        bool fireLit = t.Scene.AllObjects().Any(o => o.Name == "AdminFire" && o.ActiveInHierarchy);
        bool burnt = admin.GetComponent<MeshRenderer>()!.Material != before;
        Assert.True(fireLit == burns, $"level {level}: the admin block's fire is {(fireLit ? "lit" : "not lit")} 3 s after the failure");
        Assert.True(burnt == burns, $"level {level}: the admin block's walls are {(burnt ? "burnt" : "unburnt")} 3 s after the failure");
        if (burns)
        {
            Assert.True(t.Scene.AllObjects().Single(o => o.Name == "FireCam").ActiveInHierarchy, $"level {level}: the fire camera does not show the building");
            Assert.False(dialogs.failedPanel.ActiveInHierarchy, $"level {level}: the failure dialog opened before the {delay} s of the fire");
            // Three seconds are already spent, so a delay of 6 waits 3.2 more, the 0.2 being a
            // margin past the opening.
            t.Seconds(delay - 3 + 0.2);
        }
        Assert.True(dialogs.failedPanel.ActiveInHierarchy, $"level {level}: no failure dialog {delay} s after the failure");
    }
}
