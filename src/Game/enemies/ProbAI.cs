using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// A prop that a blow knocks flying: it stands held in place (kinematic) until an object tagged "HammerJump"
/// or "Hit" touches it, then falls under physics with a push up and along the hitter's facing and a spin.
/// A fist or foot ("RightHand", "RightFoot") pushes a tenth as hard as the hammer; a tree takes a tenth of
/// an ordinary prop's push.
/// </summary>
public sealed class ProbAI : Component
{
    public float force;

    /// <summary>Blows taken so far.</summary>
    public int Hits;

    protected override void OnCreated() => force = Owner.CompareTag(Tags.tree) ? 50f : 500f;

    protected override void OnContactEnter(Contact contact) => Struck(contact.Other);

    protected override void OnTriggerEnter(Collider other) => Struck(other.Owner);

    private void Struck(SceneObject hitter)
    {
        if (!hitter.CompareTag(Tags.HammerJump) && !hitter.CompareTag(Tags.Hit))
        {
            return;
        }
        bool tree = Owner.CompareTag(Tags.tree);
        force = hitter.Name is "RightHand" or "RightFoot" ? (tree ? 10f : 100f) : (tree ? 50f : 500f);
        Hits++;
        if (GetComponent<RigidBody>() is { } rb)
        {
            rb.Kind = BodyKind.Dynamic;
            Transform h = hitter.Transform;
            rb.AddForce(h.Up * force);
            rb.AddForce(h.Forward * force);
            rb.AddRelativeTorque(h.Forward * force);
        }
        Schedule(nameof(play_Hit_Sound), 0.1f);
    }

    public void play_Hit_Sound() => GetComponent<AudioSource>()?.Play();
}
