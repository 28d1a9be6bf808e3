/*
 * Drives AnimationController and PropAnimation frame by frame on a TestHost, then checks the state
 * they report and the rotations they leave on the bones. A controller test usually builds an
 * AnimationGraph, has Character or TwoModels put it on a small body, sets a trigger or parameter,
 * steps frames and reads CurrentState or ArmAngle. Still clips hold one fixed angle, so the
 * measured angle tells which clip, or which mix of clips, is showing. Frames without a length
 * steps 1/60 s, and the frame counts and tolerances depend on that: 30 frames are half a second.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class AnimationStateMachineTests
{
    /// <summary>
    /// The null second argument fits a body whose "Arm" sits directly beneath the controller's
    /// object. TwoModels passes a child's name there instead, to choose between two arms of the
    /// same name.
    /// </summary>
    private static readonly SkeletonDefinition Arm = new("arm", null, ["Arm"]);

    /// <summary>
    /// One pose is held for the whole clip, so length and loop affect the clock and the exit time
    /// but not the angle.
    /// </summary>
    private static AnimationClip Still(string name, float armDegrees, float length = 1f, bool loop = true) =>
        AnimationClip.Still(name, new Pose().Turn("Arm", armDegrees), length, loop);

    /// <summary>A character with one bone, "Arm", playing <paramref name="graph"/>.</summary>
    private static (TestHost Host, AnimationController Anim, Transform Arm) Character(AnimationGraph graph, SkeletonDefinition? skeleton = null)
    {
        // The scene build assigns this from inside its callback, which has run by the time
        // WithScene returns.
        AnimationController anim = null!;
        TestHost t = TestHost.WithScene(s =>
        {
            SceneObject body = s.Create("Body");
            s.Create("Arm", body);
            anim = body.AddComponent<AnimationController>(a =>
            {
                // Graph and Skeleton are set in the configuring callback, so they are in place
                // before the controller hears of its creation.
                a.Graph = graph;
                a.Skeleton = skeleton ?? Arm;
            });
        });
        // The controller runs one frame before the test takes over, so a test's own frame counts
        // start from a controller that is already playing.
        t.Frames(1);
        return (t, anim, anim.Owner.FindDescendant("Arm")!.Transform);
    }

    /// <summary>
    /// Turn with a single angle rotates about X, so the X Euler angle in degrees gives back the
    /// number the clip was built with.
    /// </summary>
    private static float ArmAngle(Transform arm) => Rotations.ToEuler(arm.LocalRotation).X;

    /// <summary>
    /// Idle is added first and is the state the graph starts in. "Hit" leads from Idle to Punch,
    /// Punch returns by itself when it has played once, and "Die" leads to Dead from wherever the
    /// graph is. With fades of 0 the new pose shows in full on the frame of the change.
    /// </summary>
    private static AnimationGraph Fighter()
    {
        var g = new AnimationGraph("fighter");
        AnimationState idle = g.AddState("Idle", Still("idle", 0f));
        AnimationState punch = g.AddState("Punch", Still("punch", 80f, length: 0.5f, loop: false), tag: "HitTag");
        AnimationState dead = g.AddState("Dead", Still("dead", 30f, loop: false));
        idle.To(punch).OnTrigger("Hit").Fade(0f);
        // Exit time is counted in lengths of the clip, not in seconds: 1 means the end of the 0.5
        // s punch, 30 frames after it began.
        punch.To(idle).AfterExitTime(1f).Fade(0f);
        g.FromAny(dead).OnTrigger("Die").Fade(0f);
        return g;
    }

    [Fact]
    public void A_trigger_moves_the_state_and_exit_time_brings_it_back()
    {
        (TestHost t, AnimationController anim, Transform arm) = Character(Fighter());
        using (t)
        {
            Assert.Equal("Idle", anim.CurrentState.Name);
            anim.SetTrigger("Hit");
            // One frame is enough to take the trigger, clear it and write the new pose, because
            // this transition has no fade.
            t.Frames(1);
            Assert.True(anim.CurrentState.IsName("Punch"));
            Assert.True(anim.CurrentState.IsTag("HitTag"));
            Assert.False(anim.IsTriggerSet("Hit"));
            Assert.Equal(80f, ArmAngle(arm), 0.5f);

            // 15 frames are 0.25 s, half of the 0.5 s clip. One frame is worth 1/30 of the clip,
            // more than the 0.02 tolerated below, so the frame that enters the state must not add
            // to its time.
            t.Frames(15);
            Assert.Equal("Punch", anim.CurrentState.Name);
            Assert.Equal(0.5f, anim.CurrentState.NormalizedTime, 0.02f);

            // These 15 frames bring the punch to normalized time 1, where its exit transition
            // fires.
            t.Frames(15);
            Assert.Equal("Idle", anim.CurrentState.Name);
            Assert.False(anim.CurrentState.IsTag("HitTag"));
        }
    }

    [Fact]
    public void A_transition_from_any_state_does_not_restart_its_target_and_a_pause_freezes_time()
    {
        (TestHost t, AnimationController anim, _) = Character(Fighter());
        using (t)
        {
            anim.SetTrigger("Hit");
            t.Frames(3);
            anim.SetTrigger("Die");
            t.Frames(1);
            Assert.Equal("Dead", anim.CurrentState.Name);
            // Half a second into the one-second Dead clip leaves the time at about 0.5, so a
            // restart would show as a drop to nearly 0.
            t.Frames(30);
            float before = anim.CurrentState.NormalizedTime;
            // Dead is already the current state, so the any-state transition does not fire and
            // nothing uses the trigger up.
            anim.SetTrigger("Die");
            t.Frames(1);
            Assert.True(anim.CurrentState.NormalizedTime > before, "the state went on instead of restarting");
            Assert.True(anim.IsTriggerSet("Die"), "a trigger no transition took stays set");

            // With game time scaled to 0 the frames still run but add nothing, so the comparison
            // can be exact.
            t.Host.Time.TimeScale = 0f;
            float paused = anim.CurrentState.NormalizedTime;
            t.Frames(30);
            Assert.Equal(paused, anim.CurrentState.NormalizedTime);
        }
    }

    [Theory]
    [InlineData("int", 2, "Two")]
    [InlineData("int", 1, "Idle")]
    [InlineData("bool", 1, "Flag")]
    [InlineData("float", 0.8f, "Fast")]
    [InlineData("float", -0.5f, "Back")]
    [InlineData("float", 0.2f, "Idle")]
    public void Integers_booleans_and_floats_choose_the_transition(string kind, float value, string expected)
    {
        // All four transitions leave Idle, and each row sets just one parameter. The rows that end
        // in Idle show that parameters left unset fire nothing: with N = 1, neither B nor F moves
        // the state.
        var g = new AnimationGraph("params");
        AnimationState idle = g.AddState("Idle", Still("idle", 0f));
        idle.To(g.AddState("Two", Still("two", 10f))).WhenEquals("N", 2);
        idle.To(g.AddState("Flag", Still("flag", 20f))).WhenTrue("B");
        // Values from 0 to 0.5 meet neither float condition, which is why 0.2 stays in Idle while
        // 0.8 goes to Fast and -0.5 to Back.
        idle.To(g.AddState("Fast", Still("fast", 30f))).WhenAbove("F", 0.5f);
        idle.To(g.AddState("Back", Still("back", 40f))).WhenBelow("F", 0f);
        (TestHost t, AnimationController anim, _) = Character(g);
        using (t)
        {
            // The rows carry every value as a float: the integer case casts it back, and the
            // boolean case takes any value but 0 as true.
            switch (kind)
            {
                case "int": anim.SetInteger("N", (int)value); break;
                case "bool": anim.SetBool("B", value != 0f); break;
                default: anim.SetFloat("F", value); break;
            }
            t.Frames(1);
            Assert.Equal(expected, anim.CurrentState.Name);
        }
    }

    [Fact]
    public void A_cross_fade_blends_the_pose_it_leaves_into_the_new_one()
    {
        var g = new AnimationGraph("fade");
        AnimationState low = g.AddState("Low", Still("low", 0f));
        // A fade of 0.5 s lasts 30 frames and moves the arm 3 degrees in each, from 0 to 90.
        low.To(g.AddState("High", Still("high", 90f))).OnTrigger("Go").Fade(0.5f);
        (TestHost t, AnimationController anim, Transform arm) = Character(g);
        using (t)
        {
            anim.SetTrigger("Go");
            t.Frames(1);
            Assert.True(anim.IsFading);
            // Half of the fade has passed, so the arm stands midway at 45 degrees. The tolerance
            // of 0.5 is well below the 3 degrees of one frame, so a fade that is a frame early or
            // late fails.
            t.Frames(15);
            Assert.Equal(45f, ArmAngle(arm), 0.5f);
            t.Frames(15);
            Assert.False(anim.IsFading);
            Assert.Equal(90f, ArmAngle(arm), 0.5f);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(0.75f, 40f)]
    [InlineData(1f, 60f)]
    [InlineData(3f, 60f)]
    public void A_blend_tree_weighs_its_clips_by_its_parameter(float speed, float expectedDegrees)
    {
        var g = new AnimationGraph("locomotion");
        // The children are listed as 0, 1, 0.5, so the tree must pick neighbours by threshold and
        // not by place in the list. At 0.75 it lies halfway between walk (20) and run (60), which
        // gives 40; mixing idle and run would give 45. A speed of 3 is past the last threshold and
        // stays at run's 60.
        g.AddState("Movement", new BlendTree("Speed",
            new BlendTreeChild(0f, Still("idle", 0f)),
            new BlendTreeChild(1f, Still("run", 60f)),
            new BlendTreeChild(0.5f, Still("walk", 20f))));
        (TestHost t, AnimationController anim, Transform arm) = Character(g);
        using (t)
        {
            anim.SetFloat("Speed", speed);
            t.Frames(1);
            Assert.Equal(expectedDegrees, ArmAngle(arm), 0.5f);
        }
    }

    /// <summary>A body holding a small and a big model, each with an arm, animated as the small one holding its arm up.</summary>
    private static (TestHost Host, AnimationController Anim, SkeletonDefinition Small, SkeletonDefinition Big) TwoModels()
    {
        var g = new AnimationGraph("two models");
        g.AddState("Raise", Still("raise", 50f));
        // The second argument names the child that holds the model. Both models have a bone called
        // "Arm", so that name is what separates them.
        var small = new SkeletonDefinition("small", "Small", ["Arm"]);
        var big = new SkeletonDefinition("big", "Big", ["Arm"]);
        AnimationController anim = null!;
        TestHost t = TestHost.WithScene(s =>
        {
            SceneObject body = s.Create("Body");
            s.Create("Arm", s.Create("Small", body));
            s.Create("Arm", s.Create("Big", body));
            anim = body.AddComponent<AnimationController>(a =>
            {
                a.Graph = g;
                a.Skeleton = small;
            });
        });
        // No frame has run yet, unlike in Character, so the caller can still bind a skeleton
        // before the first one.
        return (t, anim, small, big);
    }

    [Fact]
    public void Swapping_the_skeleton_moves_the_other_model_and_keeps_the_state()
    {
        (TestHost host, AnimationController anim, _, SkeletonDefinition big) = TwoModels();
        using TestHost t = host;
        t.Frames(10);
        Transform smallArm = anim.Owner.FindDescendant("Small")!.FindDescendant("Arm")!.Transform;
        Transform bigArm = anim.Owner.FindDescendant("Big")!.FindDescendant("Arm")!.Transform;
        Assert.Equal(50f, ArmAngle(smallArm), 0.5f);
        // The big model is not the bound one, so its arm must still have the rotation it was
        // created with.
        Assert.Equal(Quaternion.Identity, bigArm.LocalRotation);

        // Ten frames into a one-second clip is about 0.17, so a state restarted by the swap would
        // fall below this value.
        float played = anim.CurrentState.NormalizedTime;
        anim.Skeleton = big;
        t.Frames(1);
        Assert.Equal(50f, ArmAngle(bigArm), 0.5f);
        Assert.Equal("Raise", anim.CurrentState.Name);
        Assert.True(anim.CurrentState.NormalizedTime > played);
    }

    [Fact]
    public void Skeletons_bound_ahead_switch_back_and_forth_without_allocating()
    {
        (TestHost host, AnimationController anim, SkeletonDefinition small, SkeletonDefinition big) = TwoModels();
        using TestHost t = host;
        // Binding the big skeleton here moves the work of finding its bones out of the measured
        // loop, where the first switch to it would otherwise have to do it.
        anim.BindAhead(big);
        t.Frames(1);
        Transform bigArm = anim.Owner.FindDescendant("Big")!.FindDescendant("Arm")!.Transform;

        long bytes = 0;
        for (int i = 0; i < 6; i++)
        {
            // Only the switch and one advance lie between the two readings, and the counter covers
            // this thread alone. Calling Advance directly keeps the rest of the host's frame out
            // of the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Even rounds select big and odd rounds small, so the loop ends on small and the
            // assignment after it is a real switch again.
            anim.Skeleton = i % 2 == 0 ? big : small;
            anim.Advance(1f / 60f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        anim.Skeleton = big;
        // Clearing the rotation by hand removes what the loop wrote, so the 50 degrees below can
        // come only from the next Advance.
        bigArm.LocalRotation = Quaternion.Identity;
        anim.Advance(1f / 60f);
        Assert.Equal(50f, ArmAngle(bigArm), 0.5f);
    }

    [Theory]
    [InlineData(true, -2f)]
    [InlineData(false, 0f)]
    public void Root_motion_carries_the_character_only_when_applied(bool apply, float expectedZ)
    {
        var g = new AnimationGraph("walker");
        // The velocity is in units per second, so 60 frames at -2 along Z carry the body 2 units.
        // Without ApplyRootMotion the same clip moves the arm and leaves the body in place.
        g.AddState("Walk", new AnimationClip("walk", 1f, true, new PoseKey(0f, new Pose().Turn("Arm", 10f))) { RootVelocity = new Vector3(0f, 0f, -2f) });
        (TestHost t, AnimationController anim, _) = Character(g);
        using (t)
        {
            anim.ApplyRootMotion = apply;
            Vector3 start = anim.Transform.Position;
            t.Frames(60);
            Assert.Equal(expectedZ, anim.Transform.Position.Z - start.Z, 0.05f);
        }
    }

    [Fact]
    public void A_prop_plays_its_named_clips_and_holds_their_last_pose()
    {
        PropAnimation door = null!;
        using TestHost t = TestHost.WithScene(s =>
        {
            SceneObject frame = s.Create("Door");
            s.Create("Leaf", frame);
            door = frame.AddComponent<PropAnimation>();
            // The first key does not mention Leaf, which leaves it at its rest rotation. The clip
            // therefore swings from 0 to 90 degrees about Y, and "close" runs the same way back.
            door.Add(new AnimationClip("open", 0.5f, false, new PoseKey(0f, new Pose()), new PoseKey(0.5f, new Pose().Turn("Leaf", 0f, 90f))));
            door.Add(new AnimationClip("close", 0.5f, false, new PoseKey(0f, new Pose().Turn("Leaf", 0f, 90f)), new PoseKey(0.5f, new Pose())));
        });
        Transform leaf = door.Owner.FindDescendant("Leaf")!.Transform;
        // An unknown clip name is answered with false and no exception.
        Assert.False(door.Play("slam"));
        Assert.True(door.Play("open"));
        // One second is twice the clip's length. The clip does not loop, so it has stopped, yet
        // Current still names it and the leaf keeps its last pose.
        t.Frames(60);
        Assert.False(door.IsPlaying);
        Assert.Equal("open", door.Current);
        Assert.Equal(90f, Rotations.ToEuler(leaf.LocalRotation).Y, 0.5f);
        door.Play("close");
        t.Frames(60);
        // The last key of "close" is an empty pose, so the leaf must come back to its rest
        // rotation, here the identity.
        Assert.Equal(0f, Rotations.Angle(leaf.LocalRotation, Quaternion.Identity), 0.5f);
    }

    [Fact]
    public void A_copied_character_keeps_parameters_of_its_own()
    {
        AnimationController anim = null!;
        using TestHost t = TestHost.WithScene(s =>
        {
            anim = s.Create("Gangster").AddComponent<AnimationController>(a => a.Graph = Fighter());
        });
        // No transition of Fighter uses "N"; the value is simply stored and can be read back.
        anim.SetInteger("N", 3);
        SceneObject copy = t.Host.ActiveScene.Copy(anim.Owner);
        AnimationController other = copy.GetComponent<AnimationController>()!;
        other.SetInteger("N", 7);
        // Both values are read after both writes, so a store shared with the copy would show 7
        // here.
        Assert.Equal(3, anim.GetInteger("N"));
        Assert.Equal(7, other.GetInteger("N"));
    }
}
