/*
 * Builds one rig of each character kind in a bare scene and checks its bones, hit boxes and
 * animation states. The constructor composes the game on a headless host, registers a "Rigs" scene
 * whose builder fills _people, and starts it. Since xUnit makes a new instance for each test case,
 * no animation state leaks from one to the next. Tests set parameters on a character's
 * AnimationController, advance frames, and read the state it has reached.
 */
using Engine.Animation;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Rigs;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Scenes;

public sealed class CharacterRigTests : IDisposable
{
    private readonly HeadlessHost _rigs = new("rig-tests");
    /// <summary>
    /// Empty until Start runs the scene builder, so Anim works only after that.
    /// </summary>
    private readonly Dictionary<CharacterKind, SceneObject> _people = [];

    public CharacterRigTests()
    {
        GameComposition.Compose(_rigs.Host, new GameRun { Sounds = GameTestHost.Sounds });
        // Add only registers the builder, so it has to come before Start, which runs it.
        _rigs.Host.Scenes.Add("Rigs", scene =>
        {
            foreach (CharacterKind kind in Enum.GetValues<CharacterKind>())
            {
                _people[kind] = CharacterRigs.Build(scene, null, kind.ToString(), kind, variant: (int)kind);
            }
        });
        _rigs.Host.Start("Rigs");
        _rigs.Frames(1);
    }

    public void Dispose() => _rigs.Dispose();

    private AnimationController Anim(CharacterKind kind) => _people[kind].GetComponent<AnimationController>()!;

    private void Frames(int n) => _rigs.Frames(n);

    [Theory]
    [InlineData(CharacterKind.Policeman)]
    [InlineData(CharacterKind.Gangster)]
    [InlineData(CharacterKind.Gunman)]
    [InlineData(CharacterKind.Pedestrian)]
    [InlineData(CharacterKind.Civilian)]
    public void Every_character_has_the_full_rig_with_its_body_parts_and_hit_boxes(CharacterKind kind)
    {
        SceneObject model = _people[kind].FindDescendant(CharacterRigs.ModelName)!;
        Assert.All(RigBones.All, bone => Assert.NotNull(model.FindDescendant(bone)));
        // The part is looked up beneath its bone and not in the whole model, so a head part hung
        // on the wrong bone fails here.
        Assert.Equal(RigColliders.HeadLayer, model.FindDescendant(RigBones.Head)!.FindDescendant(RigColliders.HeadPart)!.Layer);
        Assert.Equal(RigColliders.BodyLayer, model.FindDescendant(RigBones.Chest)!.FindDescendant(RigColliders.BodyPart)!.Layer);
        foreach (string bone in RigColliders.HitBoxBones)
        {
            SceneObject box = model.FindDescendant(RigColliders.HitBoxName(bone))!;
            Assert.Equal(Tags.Hit, box.Tag);
            // The lookup above finds the box although it is inactive, so a null there means it was
            // never built.
            Assert.False(box.ActiveSelf, "hit boxes wait for a blow");
        }
    }

    [Fact]
    public void The_characters_start_in_the_states_their_components_look_for()
    {
        Assert.Equal("Movement", Anim(CharacterKind.Gangster).CurrentState.Name);
        Assert.Equal("Movement", Anim(CharacterKind.Gunman).CurrentState.Name);
        Assert.Equal("Firststate", Anim(CharacterKind.Pedestrian).CurrentState.Name);
        Assert.Equal("Idle", Anim(CharacterKind.Civilian).CurrentState.Name);
    }

    [Fact]
    public void A_gunman_fires_from_its_officer_gun_state_and_walks_again_afterwards()
    {
        AnimationController gunman = Anim(CharacterKind.Gunman);
        gunman.SetTrigger("Fire");
        // If the state is entered at once, 60 to 70 percent after 40 frames means it lasts about
        // 57 to 67 frames. That is why 30 more are enough to see "Movement" again.
        Frames(40);
        Assert.True(gunman.CurrentState.IsName("OfficerGun"));
        Assert.InRange(gunman.CurrentState.NormalizedTime, 0.6f, 0.7f);
        Frames(30);
        Assert.Equal("Movement", gunman.CurrentState.Name);
    }

    [Fact]
    public void A_gangsters_attacks_are_tagged_as_hittable_and_a_reaction_cuts_into_them()
    {
        AnimationController gangster = Anim(CharacterKind.Gangster);
        gangster.SetInteger("HitNumber", 4);
        // The number picks which attack plays and the trigger starts it, so both are set before
        // the frame that evaluates them.
        gangster.SetTrigger("HitTrigger");
        Frames(1);
        Assert.Equal("Attack 4", gangster.CurrentState.Name);
        Assert.True(gangster.CurrentState.IsTag("HitTag"));
        gangster.SetInteger("ReactionNumber", 6);
        // The attack is only one frame old here, so reaching the reaction on the next frame proves
        // that it interrupts and does not wait for the attack to end.
        gangster.SetTrigger("ReactionTrigger");
        Frames(1);
        Assert.Equal("Reaction 6", gangster.CurrentState.Name);
        Frames(60);
        Assert.Equal("Movement", gangster.CurrentState.Name);
    }

    [Theory]
    [InlineData(1, "Death 1")]
    [InlineData(2, "Death 2")]
    public void The_death_animation_follows_the_type(int type, string state)
    {
        AnimationController pedestrian = Anim(CharacterKind.Pedestrian);
        pedestrian.SetInteger("type", type);
        pedestrian.SetTrigger("Dead");
        // The state must still be the death after 90 frames, so this also shows that the character
        // does not get up again.
        Frames(90);
        Assert.Equal(state, pedestrian.CurrentState.Name);
        // The state name alone would pass with a body left standing; the height of the hips shows
        // that the pose really goes down.
        Assert.True(_people[CharacterKind.Pedestrian].FindDescendant(RigBones.Hips)!.Transform.Position.Y < 0.3f, "the body lies on the ground");
    }
}
