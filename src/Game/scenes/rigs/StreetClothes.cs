/*
 * Adds clothing to a figure that HumanoidRig has already built, testing each flag on its own so
 * that pieces combine. Dress finds the bones by name through Piece and hangs a coloured shape on
 * each. It needs the same look the rig was built with, because the offsets are matched to body
 * shapes scaled by that Bulk.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Rigs;

/// <summary>Dresses a built rig in <see cref="StreetClothing"/>: plain shapes hung on its bones, so they move with it.</summary>
public static class StreetClothes
{
    private static readonly Color ShadeGlass = Color.FromHex(0x0C0C10);

    /// <summary>
    /// Nothing is replaced or removed, so a second call with the same flags adds a second set of
    /// shapes.
    /// </summary>
    public static void Dress(SceneObject model, RigLook look, StreetClothing clothes)
    {
        float b = look.Bulk;
        if (clothes.HasFlag(StreetClothing.KnitCap))
        {
            Piece(model, RigBones.Head, Mesh.Sphere, look.Accent, new Vector3(0f, 0.26f, 0.01f), new Vector3(0.3f, 0.2f, 0.3f));
            Piece(model, RigBones.Head, Mesh.Cylinder, look.Top, new Vector3(0f, 0.22f, 0.01f), new Vector3(0.31f, 0.05f, 0.31f));
        }
        if (clothes.HasFlag(StreetClothing.TrackStripes))
        {
            // Each x lies just beyond the limb's radius on its outer side: the upper arm is 0.13
            // wide, so 0.065 becomes 0.066, and the thigh's 0.08 becomes 0.081. The lengths repeat
            // HumanoidRig's bone lengths.
            foreach ((string bone, float x, float length) in (ReadOnlySpan<(string, float, float)>)
                [(RigBones.UpperArmL, -0.066f, 0.3f), (RigBones.UpperArmR, 0.066f, 0.3f), (RigBones.UpperLegL, -0.081f, 0.44f), (RigBones.UpperLegR, 0.081f, 0.44f),
                 (RigBones.LowerLegL, -0.066f, 0.42f), (RigBones.LowerLegR, 0.066f, 0.42f)])
            {
                Piece(model, bone, Mesh.Box, look.Accent, new Vector3(x * b, -length / 2f, 0f), new Vector3(0.015f, length, 0.04f));
            }
        }
        if (clothes.HasFlag(StreetClothing.Collar))
        {
            Piece(model, RigBones.Chest, Mesh.Box, look.Top, new Vector3(0f, 0.33f, 0.03f), new Vector3(0.34f * b, 0.1f, 0.2f * b));
        }
        if (clothes.HasFlag(StreetClothing.Chain))
        {
            // A faint glow of its own makes the gold catch the street lights.
            Color shine = Color.Lerp(Color.Black, look.Accent, 0.35f);
            // The chest's front is at -0.13 * b, so -0.135 * b keeps the chain showing at any
            // Bulk.
            Piece(model, RigBones.Chest, Mesh.Box, look.Accent, new Vector3(0f, 0.22f, -0.135f * b), new Vector3(0.2f, 0.025f, 0.02f), shine);
            Piece(model, RigBones.Chest, Mesh.Sphere, look.Accent, new Vector3(0f, 0.18f, -0.14f * b), new Vector3(0.05f), shine);
        }
        if (clothes.HasFlag(StreetClothing.Shades))
        {
            Piece(model, RigBones.Head, Mesh.Box, ShadeGlass, new Vector3(0f, 0.19f, -0.14f), new Vector3(0.24f, 0.055f, 0.03f));
        }
        if (clothes.HasFlag(StreetClothing.Hood))
        {
            // Set back by 0.04, the hood ends in front at -0.125, so the round head's face at
            // -0.14 still shows.
            Piece(model, RigBones.Head, Mesh.Sphere, look.Top, new Vector3(0f, 0.2f, 0.04f), new Vector3(0.33f, 0.34f, 0.33f));
            Piece(model, RigBones.Chest, Mesh.Box, look.Top, new Vector3(0f, 0.32f, 0.1f), new Vector3(0.3f * b, 0.1f, 0.12f));
        }
        if (clothes.HasFlag(StreetClothing.Pocket))
        {
            Piece(model, RigBones.Spine, Mesh.Box, Color.Lerp(Color.Black, look.Top, 0.8f), new Vector3(0f, 0.08f, -0.105f * b), new Vector3(0.24f * b, 0.12f, 0.02f));
        }
    }

    private static SceneObject Piece(SceneObject model, string boneName, Mesh mesh, Color color, Vector3 at, Vector3 size, Color glow = default)
    {
        // A missing bone stops the dressing with an exception; pieces added before it stay on the
        // model.
        SceneObject bone = model.FindDescendant(boneName)
            ?? throw new InvalidOperationException($"The rig '{model.Name}' has no bone '{boneName}'.");
        SceneObject piece = model.Scene.Create(boneName + " Clothing", bone);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = size;
        piece.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = RigMaterials.Of(color, glow);
        });
        return piece;
    }
}
