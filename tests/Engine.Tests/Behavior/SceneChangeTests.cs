/*
 * Exercises the deferred switch between scenes. Each test registers builders for scenes A and B,
 * starts A, asks for a load or reload, and steps frames by hand to see that the switch waits for
 * the frame to finish. A scene's position is its place in the order of Add calls, so A is 0 and B
 * is 1.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class SceneChangeTests
{
    private sealed class Loader : Engine.Scenes.Component
    {
        public List<string> Seen = [];

        protected internal override void OnFrame()
        {
            Host.Scenes.Load("B");
            Seen.Add(Host.ActiveScene.Name); // still the old scene for the rest of the frame
        }
    }

    [Fact]
    public void A_load_takes_effect_after_the_frame_and_resets_the_time_scale()
    {
        // Scene A's builder fills this in during Start, and the reference outlives the scene so
        // that its removal can be checked.
        Loader loader = null!;
        using var t = new TestHost(h =>
        {
            h.Scenes.Add("A", s => loader = s.Create("loader").AddComponent<Loader>());
            h.Scenes.Add("B", s => s.Create("b"));
        });
        t.Host.Start("A");
        // Set away from 1 beforehand, so that the later reading of 1 can only come from the load.
        // OnFrame still runs at scale zero.
        t.Host.Time.TimeScale = 0f;
        t.Frames(1);

        Assert.Equal(["A"], loader.Seen);
        Assert.Equal("B", t.Host.ActiveScene.Name);
        Assert.Equal(1, t.Host.ActiveScene.BuildIndex);
        Assert.Equal(1f, t.Host.Time.TimeScale);
        Assert.Equal(["scene loaded: A", "scene loaded: B"], t.Host.Log.Lines.Where(l => l.StartsWith("scene loaded")));
        Assert.True(loader.IsRemoved);
    }

    [Fact]
    public void Reload_by_name_position_and_the_active_scene_and_unknown_names_are_logged()
    {
        int builds = 0;
        using var t = new TestHost(h =>
        {
            h.Scenes.Add("A", _ => builds++);
            h.Scenes.Add("B", _ => { });
        });
        t.Host.Start("A");
        // Start has built A once; the reload builds it a second time, but only when the next frame
        // runs.
        Engine.Scenes.SceneLoad load = t.Host.Scenes.ReloadActiveAsync();
        Assert.False(load.IsDone);
        t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(2, builds);

        Assert.Null(t.Host.Scenes.Load("Nowhere"));
        // Only positions 0 and 1 exist, so 7 is refused with null, just like an unknown name.
        Assert.Null(t.Host.Scenes.Load(7));
        t.Host.Scenes.Load(1);
        t.Frames(1);
        Assert.Equal("B", t.Host.ActiveScene.Name);
        Assert.Contains(t.Host.Log.Lines, l => l.Contains("no scene named 'Nowhere'"));
    }
}
