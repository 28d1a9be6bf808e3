using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Player;

namespace Game.Platform.Weapons;

/// <summary>
/// Stand-in round of the weapon kit: flies straight along its forward axis and, on the first collider its
/// path meets, hands its <see cref="damageGiver"/> damage to the health or damage receiver it belongs to.
/// </summary>
public sealed class Projectile : Component
{
    public float Speed = 40f;
    public float Life = 1.5f;
    public LayerMask Layers = LayerMask.Of("Default", "Head", "Body", "Ground", "Walls", "Props", "Player");

    private float _age;

    protected override void OnEnabled() => _age = 0f;

    protected override void OnFrame()
    {
        float step = Speed * Time.FrameLength;
        _age += Time.FrameLength;
        PhysicsWorld? physics = Host.GetSystem<PhysicsWorld>();
        if (physics is not null && physics.Raycast(Transform.Position, Transform.Forward, out RaycastHit hit, step, Layers, hitTriggers: true))
        {
            Strike(hit.Collider.Owner);
            Owner.SetActive(false);
            return;
        }
        Transform.Position += Transform.Forward * step;
        if (_age > Life)
        {
            Owner.SetActive(false);
        }
    }

    private void Strike(SceneObject target)
    {
        int damage = GetComponent<damageGiver>()?.DamageToGive ?? 0;
        for (SceneObject? o = target; o is not null; o = o.Parent)
        {
            if (o.GetComponent<HealthBar_QM52>() is { } health)
            {
                health.OnHit(damage);
                return;
            }
            if (o.GetComponent<DamageReceiver>() is { } receiver)
            {
                receiver.ApplyDamage(damage);
                return;
            }
        }
    }
}
