using System.Numerics;

namespace Game.Scenes.Rescue;

/// <summary>A path a cut-scene figure follows once it is switched on (see <see cref="Game.Missions.CastMotion"/>).</summary>
/// <param name="Cue">The index, in the same cast, of the member whose switching on starts the part (-1: its own).</param>
public sealed record CastPath(Vector3[] Points, float[] Times, string StartState = "", float HideAt = 0f, int Cue = -1);

/// <summary>
/// One member of a rescue level's cast: its place in the mission's cast array, the template it is made
/// from, where it stands and which way it faces, and whether it is there from the start.
/// </summary>
public sealed record CastEntry(int Index, string Template, Vector3 At, float Yaw = 0f, bool Active = false)
{
    /// <summary>Which look of the template (people come in several).</summary>
    public int Variant { get; init; }

    /// <summary>The pose flag a person holds ("Idle" to panic, "lying", "hanging", "cowering").</summary>
    public string Pose { get; init; } = "";

    /// <summary>The words of a message.</summary>
    public string Text { get; init; } = "";

    /// <summary>What a fixed camera looks at.</summary>
    public Vector3 LookAt { get; init; }

    /// <summary>Size of a fire or a zone.</summary>
    public float Size { get; init; } = 1f;

    public CastPath? Path { get; init; }

    /// <summary>The index, in the same cast, of what a water jet is aimed at (-1: straight ahead).</summary>
    public int AimAt { get; init; } = -1;

    /// <summary>A person waiting at a zone, placed relative to it.</summary>
    public CastEntry? Holds { get; init; }
}
