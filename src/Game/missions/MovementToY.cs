using Engine.Scenes;

namespace Game.Missions;

/// <summary>Bobs its object up and down between <see cref="min"/> and <see cref="max"/> with game time.</summary>
public sealed class MovementToY : Component
{
    public float speed = 1f;
    public float min = -1f;
    public float max = 1f;

    protected override void OnFrame()
    {
        var p = Transform.Position;
        p.Y = PingPong((float)Time.GameTime * speed, min, max);
        Transform.Position = p;
    }

    /// <summary><paramref name="minLength"/> plus <paramref name="t"/> going back and forth over the length
    /// from <paramref name="minLength"/> to <paramref name="maxLength"/>.</summary>
    public float PingPong(float t, float minLength, float maxLength) => minLength + Bounce(t, maxLength - minLength);

    internal static float Bounce(float t, float length)
    {
        if (length == 0f)
        {
            return 0f;
        }
        float span = 2f * length;
        float r = t - MathF.Floor(t / span) * span;
        return length - MathF.Abs(r - length);
    }
}
