using System.Numerics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>A debugging aid: logs every frame whether this character and <see cref="target"/> face each other.</summary>
public sealed class PositionChecker_QM52 : Component
{
    public Transform target = null!;

    /// <summary>Positive when <paramref name="obj1"/> faces <paramref name="obj2"/>: the offset between them along obj1's forward axis.</summary>
    public float getfacing(Transform obj1, Transform obj2) => Vector3.Dot(obj2.Position - obj1.Position, obj1.Forward);

    protected override void OnFrame()
    {
        if (getfacing(Transform, target) > 0f)
        {
            Host.Log.Write("Player is facing");
            Host.Log.Write(getfacing(target, Transform) > 0f ? "enemy is facing" : "enemy is not facing");
        }
        else
        {
            Host.Log.Write("player is not facing");
        }
    }
}
