using System.Numerics;
using Engine.Scenes;
using Game.Platform.Weapons;

namespace Game.Tests.Levels;

/// <summary>The test level's gun post: it keeps its muzzle on the hero's chest and fires whenever it may.</summary>
public sealed class FixtureTurret : Component
{
    public WeaponLauncher launcher = null!;
    public SceneObject target = null!;

    protected override void OnFrame()
    {
        launcher.Transform.LookAt(target.Transform.Position + new Vector3(0f, 1.2f, 0f));
        launcher.Shoot();
    }
}
