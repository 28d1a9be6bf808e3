using Engine.Scenes;
using Game.Platform.Lasers;

namespace Game.Enemies;

/// <summary>
/// A laser mine: the first <see cref="startfirelaser"/> arms it (its emitter fires by itself); every later
/// call disarms the automatic fire and fires one last shot.
/// </summary>
public sealed class FireLaser_Mine : Component
{
    public LaserEmitter LaserBeams = null!;
    public int count;

    protected override void OnCreated() => count = 0;

    public void startfirelaser()
    {
        if (count == 0)
        {
            LaserBeams.AutomaticFire = true;
            count = 1;
            return;
        }
        LaserBeams.AutomaticFire = false;
        LaserBeams.Fire();
    }
}
