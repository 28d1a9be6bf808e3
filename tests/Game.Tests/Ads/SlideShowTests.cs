/*
 * Runs a three-slide show in a small scene and records which slide is active frame by frame.
 */
using Engine.Scenes;
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class SlideShowTests
{
    [Fact]
    public void Slides_show_one_at_a_time_in_order_and_wrap_and_the_timer_runs_per_interface_pass()
    {
        using var g = new GameTestHost();
        SlideShow show = null!;
        SceneObject?[] slides = new SceneObject?[3];
        g.Host.Scenes.Add("SlideTest", scene =>
        {
            SceneObject panel = scene.Create("Panel");
            for (int i = 0; i < 3; i++)
            {
                slides[i] = scene.Create("Slide" + i, panel);
            }
            // The callback fills in the slides, panel and time as the component is added.
            show = panel.AddComponent<SlideShow>(s => { s.miniAd = slides; s.MiniAdPanel = panel; s.changeTime = 1f; });
        });
        g.Host.Start("SlideTest");
        var seen = new List<int>();
        for (int frame = 0; frame < 200; frame++)
        {
            g.Frames(1);
            int shown = Array.FindIndex(slides, s => s!.ActiveSelf);
            // Checked on each frame, so a change may never leave two slides, or none, active even
            // briefly.
            Assert.Single(slides, s => s!.ActiveSelf);
            if (seen.Count == 0 || seen[^1] != shown)
            {
                seen.Add(shown);
            }
        }
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], seen.Take(7));
        // Two passes a frame: a slide of changeTime 1 s stays about half a second.
        Assert.InRange(seen.Count, 6, 8);
        show.HideMiniAd();
        Assert.False(show.Owner.ActiveSelf);
    }
}
