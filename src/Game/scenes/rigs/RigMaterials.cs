using Engine.Presentation;

namespace Game.Scenes.Rigs;

/// <summary>One shared material per colour and glow, so every character part of a colour draws in one batch.</summary>
public static class RigMaterials
{
    private static readonly Dictionary<(Color, Color), Material> Cache = [];

    public static Material Of(Color color, Color glow = default)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((color, glow), out Material? m))
            {
                m = new Material($"rig {color.R:0.00} {color.G:0.00} {color.B:0.00}", color) { Emission = glow };
                Cache[(color, glow)] = m;
            }
            return m;
        }
    }

    /// <summary>Forgets the shared materials: a new run makes its own.</summary>
    internal static void Reset()
    {
        lock (Cache)
        {
            Cache.Clear();
        }
    }
}
