using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>Points a gun's muzzle at the player's chest, so that rounds from a tower or a hip fly true.</summary>
public sealed class MuzzleAim : Component
{
    public float ChestHeight = 1.2f;

    private Transform? _target;

    protected override void OnLateFrame()
    {
        _target ??= Scene.FindWithTag(Tags.Player)?.Transform;
        if (_target is not null)
        {
            Vector3 to = _target.Position + new Vector3(0f, ChestHeight, 0f) - Transform.Position;
            Transform.Rotation = Rotations.LookRotation(to);
        }
    }
}
