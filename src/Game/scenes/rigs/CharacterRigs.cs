using Engine.Animation;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Rigs;

/// <summary>
/// Ready-made characters: a root object holding the rig (its model named "Model") and an animation
/// controller playing the kind's graph. <paramref name="variant"/> picks among a kind's looks, so a
/// crowd is not all alike.
/// </summary>
public static class CharacterRigs
{
    public const string ModelName = "Model";

    /// <summary>The bones of a character's model, for every rig built here.</summary>
    public static readonly SkeletonDefinition Skeleton = new("humanoid", ModelName, RigBones.All);

    private static readonly RigLook[] Policemen =
    [
        new("policeman") { Top = Color.FromHex(0x24406E), Bottom = Color.FromHex(0x1B2540), Accent = Color.FromHex(0xD8C25A), Skin = Color.FromHex(0xC98E66), Features = RigFeature.Cap | RigFeature.Belt },
        new("policeman 2") { Top = Color.FromHex(0x2E4A78), Bottom = Color.FromHex(0x1E2A44), Accent = Color.FromHex(0xD8C25A), Skin = Color.FromHex(0x8D5A3C), Bulk = 1.1f, Features = RigFeature.Cap | RigFeature.Belt },
    ];

    private static readonly RigLook[] Gangsters =
    [
        new("gangster") { Top = Color.FromHex(0x7A1F2B), Bottom = Color.FromHex(0x222222), Accent = Color.FromHex(0xB0B0B0), Skin = Color.FromHex(0xD2A07C), Bulk = 1.15f, Shoulders = 1.1f },
        new("gangster 2") { Top = Color.FromHex(0x2F2F35), Bottom = Color.FromHex(0x4A3B2A), Accent = Color.FromHex(0xE06A2A), Skin = Color.FromHex(0x9C6644), Bulk = 1.2f, Features = RigFeature.Belt },
        new("gangster 3") { Top = Color.FromHex(0x3E6B3A), Bottom = Color.FromHex(0x2A2A2A), Accent = Color.FromHex(0xF2D04A), Skin = Color.FromHex(0xE4B896), Shoulders = 1.15f, SquareHead = true },
    ];

    private static readonly RigLook[] Gunmen =
    [
        new("gunman") { Top = Color.FromHex(0x3B3F46), Bottom = Color.FromHex(0x202328), Accent = Color.FromHex(0xC23B22), Skin = Color.FromHex(0xC48A62), Features = RigFeature.Visor | RigFeature.Belt },
    ];

    private static readonly RigLook[] Pedestrians =
    [
        new("pedestrian") { Top = Color.FromHex(0xD9822B), Bottom = Color.FromHex(0x34495E), Accent = Color.FromHex(0x222222), Skin = Color.FromHex(0xE0AC86) },
        new("pedestrian 2") { Top = Color.FromHex(0x5B8C5A), Bottom = Color.FromHex(0x6B5B45), Accent = Color.FromHex(0x222222), Skin = Color.FromHex(0x7E4E33), Size = 0.95f },
        new("pedestrian 3") { Top = Color.FromHex(0xB84A7A), Bottom = Color.FromHex(0x2C3E50), Accent = Color.FromHex(0x222222), Skin = Color.FromHex(0xF0C8A8), Size = 0.92f, Bulk = 0.9f },
    ];

    private static readonly RigLook[] Civilians =
    [
        new("civilian") { Top = Color.FromHex(0xF2E3B3), Bottom = Color.FromHex(0x5D7EA6), Accent = Color.FromHex(0x333333), Skin = Color.FromHex(0xE8BA94), Bulk = 0.9f },
        new("child") { Top = Color.FromHex(0xE8483A), Bottom = Color.FromHex(0x355C9A), Accent = Color.FromHex(0x333333), Skin = Color.FromHex(0xD79C74), Size = 0.62f, Bulk = 1.05f },
    ];

    public static RigLook LookOf(CharacterKind kind, int variant)
    {
        RigLook[] looks = kind switch
        {
            CharacterKind.Policeman => Policemen,
            CharacterKind.Gangster => Gangsters,
            CharacterKind.Gunman => Gunmen,
            CharacterKind.Pedestrian => Pedestrians,
            _ => Civilians,
        };
        return looks[(variant % looks.Length + looks.Length) % looks.Length];
    }

    public static AnimationGraph GraphOf(CharacterKind kind) => kind switch
    {
        CharacterKind.Policeman or CharacterKind.Gunman => CharacterGraphs.Gunman,
        CharacterKind.Gangster => CharacterGraphs.Gangster,
        CharacterKind.Pedestrian => CharacterGraphs.Pedestrian,
        _ => CharacterGraphs.Civilian,
    };

    /// <summary>Builds a character of <paramref name="kind"/> named <paramref name="name"/>; its
    /// controller is on the returned root.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, string name, CharacterKind kind, int variant = 0)
    {
        SceneObject root = scene.Create(name, parent);
        Dress(root, LookOf(kind, variant), GraphOf(kind));
        return root;
    }

    /// <summary>Gives an existing character object its rig in <paramref name="look"/> and an animation
    /// controller playing <paramref name="graph"/> (its own controller, when it has one already).</summary>
    public static AnimationController Dress(SceneObject root, RigLook look, AnimationGraph graph)
    {
        HumanoidRig.Build(root.Scene, root, ModelName, look);
        AnimationController anim = root.GetComponent<AnimationController>() ?? root.AddComponent<AnimationController>();
        anim.Graph = graph;
        anim.Skeleton = Skeleton;
        return anim;
    }
}
