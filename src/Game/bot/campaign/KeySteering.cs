using System.Numerics;

namespace Game.Bot.Campaign;

/// <summary>Turns a world direction into the movement keys a player would hold: the hero walks relative to
/// the camera, so the direction is measured against the camera's flattened forward axis and rounded to the
/// nearest of the eight directions that W, A, S and D make.</summary>
internal static class KeySteering
{
    /// <summary>(forward, right), each -1, 0 or 1.</summary>
    public static (int Forward, int Right) Keys(Vector3 direction, Vector3 cameraForward)
    {
        Vector3 f = cameraForward with { Y = 0f };
        if (direction.LengthSquared() < 1e-6f || f.LengthSquared() < 1e-6f)
        {
            return (0, 0);
        }
        f = Vector3.Normalize(f);
        Vector3 r = new(-f.Z, 0f, f.X);
        float along = Vector3.Dot(direction, f);
        float across = Vector3.Dot(direction, r);
        float angle = MathF.Atan2(across, along);
        int sector = (int)MathF.Round(angle / (MathF.PI / 4f));
        return sector switch
        {
            0 => (1, 0),
            1 => (1, 1),
            2 => (0, 1),
            3 => (-1, 1),
            -1 => (1, -1),
            -2 => (0, -1),
            -3 => (-1, -1),
            _ => (-1, 0),
        };
    }
}
