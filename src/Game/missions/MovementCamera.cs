using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Circles its object about the vertical through where <see cref="target"/> stood when it was created.</summary>
public sealed class MovementCamera : Component
{
    public SceneObject target = null!;
    public float speedMove = 1f;
    public Vector3 point;

    protected override void OnCreated() => point = target.Transform.Position;

    protected override void OnFrame()
    {
        float radians = Time.FrameLength * 20f * speedMove * MathF.PI / 180f;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians);
        Transform.Position = point + Vector3.Transform(Transform.Position - point, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
