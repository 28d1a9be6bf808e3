using Engine.Animation;
using C = Game.Scenes.Rigs.HumanoidClips;

namespace Game.Scenes.Rigs;

/// <summary>
/// The animation graph of the rescue levels' people and of the hero's stand-in in their cut scenes. The
/// bools set a figure's standing pose ("Idle" panics, "staticidle" calms down, "carried", "lying",
/// "hanging", "cowering", "flying"); the triggers start its part in a cut scene.
/// </summary>
public static class RescueGraphs
{
    public static readonly AnimationGraph Rescued = Build();

    private static AnimationGraph Build()
    {
        var g = new AnimationGraph("rescued");
        AnimationState idle = g.AddState("Idle", C.Idle);
        AnimationState panic = g.AddState("Panic", C.Wave);
        idle.To(panic).WhenTrue("Idle").WhenFalse("staticidle").Fade(0.2f);
        panic.To(idle).WhenFalse("Idle").Fade(0.3f);
        panic.To(idle).WhenTrue("staticidle").Fade(0.3f);
        foreach ((string flag, AnimationClip clip) in (ReadOnlySpan<(string, AnimationClip)>)
            [("carried", CivilianClips.Carried), ("lying", C.LieDown), ("hanging", CivilianClips.Cling), ("cowering", CivilianClips.Cower), ("flying", C.Fly)])
        {
            AnimationState held = g.AddState(flag, clip);
            g.FromAny(held).WhenTrue(flag).Fade(0.2f);
            held.To(idle).WhenFalse(flag).Fade(0.3f);
        }
        // The cut-scene parts: a fall, the boy's dash, letting go of the wall, and the hero's run into the fire.
        foreach ((string trigger, AnimationClip clip) in (ReadOnlySpan<(string, AnimationClip)>)
            [("FreeFall", C.FreeFall), ("boyanim", C.Run), ("hanganim", CivilianClips.Cling), ("Fireanim", C.Run)])
        {
            g.FromAny(g.AddState(trigger, clip)).OnTrigger(trigger).Fade(0.15f);
        }
        return g;
    }
}
