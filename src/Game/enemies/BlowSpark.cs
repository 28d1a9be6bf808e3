using System.Numerics;
using Engine.Presentation;

namespace Game.Enemies;

/// <summary>The flash of sparks where a fist or foot lands.</summary>
public static class BlowSpark
{
    public const int Count = 10;

    public static void Burst(ParticleEffect? spark, Vector3 at)
    {
        if (spark is null)
        {
            return;
        }
        spark.Transform.Position = at;
        spark.Burst(Count);
    }
}
