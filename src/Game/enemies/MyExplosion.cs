using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;
using Game.Player;

namespace Game.Enemies;

/// <summary>
/// A timed blast: <see cref="ExplosionDelay"/> seconds after it is made it damages every collider within
/// <see cref="Radius"/> of its centre on the <see cref="DetectLayer"/> layers and throws their bodies away
/// from it, the harder the nearer (full <see cref="pushForce"/> at the centre, nothing at the edge), then
/// removes itself. A car part held in place is swapped for a flying copy that vanishes 5 seconds later.
/// </summary>
public sealed class MyExplosion : Component
{
    public Vector3 CenterOffset;
    public float ExplosionDelay;
    public float Radius = 5f;
    public LayerMask DetectLayer = LayerMask.Everything;
    public LayerMask carlayer;
    public float pushForce = 1000f;
    public forceDirections forceDirection = forceDirections.Forward_Up;

    private List<Collider> _caught = new(64);

    protected override void OnCopied() => _caught = new(64);

    protected override void OnCreated() => Schedule(nameof(Exlode), ExplosionDelay);

    public void Exlode()
    {
        Vector3 centre = Transform.Position + CenterOffset;
        Host.GetSystem<PhysicsWorld>()?.OverlapSphere(centre, Radius, _caught, DetectLayer, hitTriggers: true);
        for (int i = 0; i < _caught.Count; i++)
        {
            Collider c = _caught[i];
            SceneObject o = c.Owner;
            float d = Vector3.Distance(c.Transform.Position, centre);
            Headings.FaceFlat(Transform, c.Transform.Position);
            o.GetComponent<DamageReceiver>()?.ApplyDamage(25f);
            o.GetComponent<HitBoxEnemy_QM52>()?.ondamage();
            o.GetComponent<ShooterHealth>()?.EnemyHealth();
            float g = (Radius - d) / Radius;
            RigidBody? held = o.GetComponent<RigidBody>();
            if (held is { IsKinematic: true } && o.CompareTag(Tags.Trafficcarparts))
            {
                SceneObject copy = Scene.Copy(o, position: o.Transform.Position, rotation: o.Transform.Rotation);
                RigidBody flying = copy.GetComponent<RigidBody>()!;
                flying.Kind = BodyKind.Dynamic;
                Push(flying, g, c);
                Scene.Destroy(copy, 5f);
                o.SetActive(false);
            }
            if (c.AttachedBody is { } body)
            {
                Push(body, g, c);
            }
        }
        Scene.Destroy(Owner);
    }

    private void Push(RigidBody body, float g, Collider c)
    {
        Vector3 push = forceDirection switch
        {
            forceDirections.Forward => Transform.Forward * (g * pushForce),
            forceDirections.Up => Transform.Up * (g * pushForce),
            _ => Transform.Forward * (g * pushForce) + Transform.Up * (0.5f * g * pushForce),
        };
        body.AddForce(push);
        body.AddRelativeTorque(c.Transform.Forward * 200f);
    }
}
