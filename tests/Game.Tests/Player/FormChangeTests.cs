/*
 * Checks the hero's change between giant and normal form in a played level, through the T key and
 * through direct calls. Each test builds its own HeroFixture, starts a change, advances game time
 * past its 2.5 seconds and then reads which model is active, which skeleton drives the animation
 * and whether the controls are back. Part of a change shows at once (log entries, the static
 * isHulk flag, hidden controls) and part only on completion (the model, the "Hulk" bool, the run
 * speed), so the assertions before and after each wait are not interchangeable.
 */
using Engine.Input;
using Game.Player;
using Game.Scenes.Rigs;

namespace Game.Tests.Player;

public sealed class FormChangeTests
{
    /// <summary>
    /// Asks the scene about each form's model in turn and keeps the active ones, so comparing with
    /// a one-element list also proves that no second form is visible at the same time.
    /// </summary>
    private static string[] Shown(HeroFixture h) =>
        HeroForms.All(h.Game.Host.Prefs).Select(f => f.Model).Where(h.Game.IsActive).ToArray();

    [Theory]
    [InlineData(0, HeroForms.Bedrock, 0.5f)]
    [InlineData(1, HeroForms.Duskfang, 0.7f)]
    [InlineData(2, HeroForms.CobaltColossus, 0.7f)]
    [InlineData(3, HeroForms.Emberhorn, 0.7f)]
    public void A_level_starts_in_the_chosen_characters_giant_form(int selectedHorse, string model, float runSpeed)
    {
        // With start: false the fixture does not tap StartGame, so these assertions describe the
        // level as loaded, before play begins.
        using var h = new HeroFixture(selectedHorse, start: false);
        Assert.Equal([model], Shown(h));
        Assert.Equal(0.15f, h.Move.walkSpeed);
        Assert.Equal(runSpeed, h.Move.runSpeed);
        Assert.True(h.Basic.anim.GetBool("Hulk"));
        Assert.True(RobotTransform_QM52.isHulk);
        Assert.Equal(model, h.Basic.anim.Skeleton!.ModelRoot);
        Assert.True(h.Game.IsActive("FormBtn"));
        Assert.False(h.Game.IsActive("TransformBtnPan"));
    }

    [Fact]
    public void Changing_form_and_back_rebinds_the_animation_without_allocating()
    {
        using var h = new HeroFixture(selectedHorse: 2);
        // Past the first seconds of play, whose one-off work is not what this measures.
        h.Game.Seconds(2);
        // The counter covers the current thread alone, and it is read after the warm-up so that
        // only the four skeleton swaps below are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2; i++)
        {
            // A frame follows each swap so that the animation really runs on the newly bound
            // skeleton. Both rounds end on the big one, which is why the last assertion expects
            // the giant's ModelRoot.
            h.Basic.anim.Skeleton = h.Forms.smipleavatar;
            h.Game.Frames(1);
            h.Basic.anim.Skeleton = h.Forms.bigavatarantman;
            h.Game.Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(HeroForms.CobaltColossus, h.Basic.anim.Skeleton!.ModelRoot);
    }

    [Fact]
    public void With_the_construction_value_the_first_press_repeats_the_giant_change_and_the_second_changes_to_normal_form()
    {
        using var h = new HeroFixture(selectedHorse: 1);
        // Robot decides which way the next press goes: true gives "click1", the giant change, even
        // though the hero is giant already. Left as the level start sets it, the first press gives
        // "click2" instead, as the next test shows.
        h.Forms.Robot = true;
        h.Tap(Key.T);
        Assert.Contains(" Roboted True", h.Game.Log);
        Assert.Equal("click1", h.Game.Log[^1]);
        Assert.False(h.ControlsShown);
        Assert.Equal("Firethrow", h.Basic.anim.CurrentState.Name);
        Assert.True(h.Game.IsActive("TransformBurst"));

        // The two waits bracket the completion: 2.4 seconds is still before it, and the further
        // 0.2 brings the total to 2.6, just past it.
        h.Game.Seconds(2.4);
        Assert.False(h.ControlsShown, "the controls stay hidden until the change completes");
        h.Game.Seconds(0.2);
        Assert.True(h.ControlsShown);
        Assert.Equal([HeroForms.Duskfang], Shown(h));
        Assert.False(h.Game.IsActive("TransformBurst"));

        h.Tap(Key.T);
        Assert.Contains(" Roboted False", h.Game.Log);
        Assert.Equal("click2", h.Game.Log[^1]);
        Assert.False(RobotTransform_QM52.isHulk, "the flag changes as the change starts");
        Assert.True(h.Basic.anim.GetBool("Hulk"), "the bool changes when it completes");
        h.Game.Seconds(2.6);
        Assert.Equal([HeroForms.Normal], Shown(h));
        Assert.False(h.Basic.anim.GetBool("Hulk"));
        Assert.Equal(0.7f, h.Move.runSpeed);
        Assert.Equal(HeroForms.Normal, h.Basic.anim.Skeleton!.ModelRoot);
        Assert.True(h.ControlsShown);
    }

    [Fact]
    public void In_a_level_the_first_press_changes_the_starting_giant_to_normal_form_and_the_next_back()
    {
        using var h = new HeroFixture(selectedHorse: 2);
        h.Tap(Key.T);
        Assert.Equal(["click2"], h.Game.Log.Where(l => l.StartsWith("click", StringComparison.Ordinal)));
        Assert.False(RobotTransform_QM52.isHulk);
        h.Game.Seconds(2.6);
        Assert.Equal([HeroForms.Normal], Shown(h));

        h.Tap(Key.T);
        h.Game.Seconds(2.6);
        Assert.Equal([HeroForms.CobaltColossus], Shown(h));
        Assert.True(RobotTransform_QM52.isHulk);
    }

    [Fact]
    public void Two_presses_within_a_change_both_complete_and_the_later_one_wins()
    {
        using var h = new HeroFixture(selectedHorse: 0);
        h.Forms.Robot = true;
        h.Tap(Key.T);
        h.Game.Seconds(1);
        // Called directly one second into the first change. The changes then complete at about 2.5
        // and 3.5 seconds after the key press, so the waits of 1.6 and 1 stop at 2.6 and 3.6, just
        // after each.
        h.Forms.Robot_transform();
        Assert.Equal(["click1", "click2"], h.Game.Log.Where(l => l.StartsWith("click", StringComparison.Ordinal)));

        h.Game.Seconds(1.6);
        Assert.Equal([HeroForms.Bedrock], Shown(h));
        Assert.True(h.ControlsShown, "the first completion shows the controls");
        h.Game.Seconds(1);
        Assert.Equal([HeroForms.Normal], Shown(h));
        Assert.False(RobotTransform_QM52.isHulk);
    }

    [Fact]
    public void Changing_to_normal_form_in_normal_form_does_nothing_and_an_unknown_character_shows_no_giant()
    {
        // No giant form belongs to 7, so the level starts with no form's model active, and the
        // first change to normal form still has a model to show.
        using var h = new HeroFixture(selectedHorse: 7);
        Assert.Empty(Shown(h));
        h.Forms.playertransformation();
        h.Game.Seconds(3);
        Assert.Equal([HeroForms.Normal], Shown(h));
        Assert.False(RobotTransform_QM52.isHulk);
        h.Forms.playertransformation();
        // Time is not advanced here: an ignored call is recognised by the missing onsmallplayer
        // schedule, since the visible model would be the same either way.
        Assert.False(h.Forms.IsScheduled(nameof(RobotTransform_QM52.onsmallplayer)));
    }
}
