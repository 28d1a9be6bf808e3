using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;

namespace Game.Player;

/// <summary>
/// The trigger at the hero's kicking foot: a traffic car it touches during the mid kick blows up,
/// is flung away and is gone two seconds later. Each car part is three levels below its car.
/// </summary>
public sealed class Kickcollidercontrols : Component
{
    public SceneObject? tempcar;

    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject? car = other.Owner.Parent?.Parent?.Parent;
        // Things too shallow in the hierarchy to be car parts are noted with no tag.
        Host.Log.Write(other.Owner.Name + "-" + (car?.Tag ?? ""));
        if (car is null || !car.CompareTag(Tags.TrafficCar) || !BasicBehaviour.kick_mode)
        {
            return;
        }
        Scene.FindWithTag(Tags.GameController)?.GetComponent<Explosion_G_Controllers>()?.onExplosionCar(Owner, car);
        tempcar = car;
        Schedule(nameof(off_thisgameobject), 2f);
    }

    public void off_thisgameobject() => tempcar?.SetActive(false);
}
