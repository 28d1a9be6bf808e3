/*
 * Builds a menu figure from a HeroLook by placing scaled primitives at fixed spots under one root
 * object. Build makes the root and four materials, lays out the torso and head, then runs once per
 * side for the limbs and calls AddFeature each time. Part creates each piece as a direct child of
 * the root, so there are no joints: moving an arm means moving its segments and hand separately.
 * Bulk spreads the pieces sideways without changing the heights they sit at, and Height scales the
 * finished figure through the root.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Menus;

/// <summary>
/// A standing figure of primitive meshes for the menus: hips, chest, head, arms and legs in two segments,
/// hands and feet. It stands on its object's origin, facing +Z (towards a menu camera in front of it).
/// </summary>
public static class HeroFigure
{
    public static SceneObject Build(Scene scene, string name, HeroLook look, Vector3 position, SceneObject? parent = null)
    {
        SceneObject root = scene.Create(name, parent);
        root.Transform.LocalPosition = position;
        // Scales all parts about the feet: a Height of 1.2 lifts the head's centre from 1.86 to
        // about 2.23.
        root.Transform.LocalScale = new Vector3(look.Height);
        var body = new Material(name + " body", look.Body);
        var trim = new Material(name + " trim", look.Trim);
        var skin = new Material(name + " skin", look.Skin);
        var hair = new Material(name + " hair", look.Hair);
        float b = look.Bulk;

        Part(scene, root, "Hips", Mesh.Box, new Vector3(0f, 0.95f, 0f), new Vector3(0.46f * b, 0.24f, 0.28f * b), trim);
        Part(scene, root, "Chest", Mesh.Box, new Vector3(0f, 1.36f, 0f), new Vector3(0.56f * b, 0.58f, 0.32f * b), body);
        Part(scene, root, "Belt", Mesh.Box, new Vector3(0f, 1.08f, 0f), new Vector3(0.5f * b, 0.07f, 0.3f * b), trim);
        Part(scene, root, "Neck", Mesh.Cylinder, new Vector3(0f, 1.69f, 0f), new Vector3(0.14f * b, 0.05f, 0.14f * b), skin);
        // The head grows with the square root of Bulk so that heavy figures keep a fairly small
        // one: at Bulk 1.44 the chest is 1.44 times as wide, the head only 1.2 times.
        Part(scene, root, "Head", Mesh.Sphere, new Vector3(0f, 1.86f, 0f), new Vector3(0.3f, 0.34f, 0.3f) * MathF.Sqrt(b), skin);
        Part(scene, root, "Hair", Mesh.Sphere, new Vector3(0f, 1.94f, -0.03f), new Vector3(0.31f, 0.22f, 0.3f) * MathF.Sqrt(b), hair);
        // Pushed forward by the same root as the head, or a larger head would swallow the eyes.
        Part(scene, root, "Eyes", Mesh.Box, new Vector3(0f, 1.88f, 0.14f * MathF.Sqrt(b)), new Vector3(0.18f, 0.04f, 0.02f), hair);

        float shoulder = 0.34f * b;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string s = side < 0f ? "L" : "R";
            // Only figures with a Bulk strictly above 1.2 get shoulder balls.
            if (b > 1.2f)
            {
                Part(scene, root, "Shoulder" + s, Mesh.Sphere, new Vector3(side * shoulder, 1.58f, 0f), new Vector3(0.3f * b), body);
            }
            // The small offsets added to the shoulder grow from 0.04 to 0.08 down the arm and do
            // not scale with Bulk, so the arms hang slightly outwards.
            Part(scene, root, "UpperArm" + s, Mesh.Capsule, new Vector3(side * (shoulder + 0.04f), 1.38f, 0f), new Vector3(0.14f * b, 0.17f, 0.14f * b), body);
            Part(scene, root, "LowerArm" + s, Mesh.Capsule, new Vector3(side * (shoulder + 0.07f), 1.07f, 0.02f), new Vector3(0.12f * b, 0.16f, 0.12f * b), skin);
            Part(scene, root, "Hand" + s, Mesh.Sphere, new Vector3(side * (shoulder + 0.08f), 0.86f, 0.03f), new Vector3(0.13f * b), skin);
            Part(scene, root, "UpperLeg" + s, Mesh.Capsule, new Vector3(side * 0.13f * b, 0.66f, 0f), new Vector3(0.17f * b, 0.2f, 0.17f * b), trim);
            Part(scene, root, "LowerLeg" + s, Mesh.Capsule, new Vector3(side * 0.13f * b, 0.28f, 0f), new Vector3(0.14f * b, 0.18f, 0.14f * b), body);
            // Centred at half its height of 0.1, so the sole rests at y = 0, the root's origin.
            Part(scene, root, "Foot" + s, Mesh.Box, new Vector3(side * 0.13f * b, 0.05f, 0.06f), new Vector3(0.16f * b, 0.1f, 0.3f), trim);
            AddFeature(scene, root, look.Feature, side, s, b, trim, hair);
        }
        return root;
    }

    /// <summary>
    /// Runs twice per figure, with side -1 and then 1. Horns and spikes add one piece per call,
    /// while the crest and helmet sit on the centre line and are guarded to be built on the
    /// right-hand call only. None matches no case and adds nothing.
    /// </summary>
    private static void AddFeature(Scene scene, SceneObject root, HeroFeature feature, float side, string s, float b, Material trim, Material hair)
    {
        // Must stay the same factor as the head's scale in Build, or the features come away from
        // the head.
        float head = MathF.Sqrt(b);
        switch (feature)
        {
            case HeroFeature.Horns:
                SceneObject horn = Part(scene, root, "Horn" + s, Mesh.Cylinder, new Vector3(side * 0.15f * head, 2.06f, 0f), new Vector3(0.06f, 0.13f, 0.06f), trim);
                // The sign of side mirrors the tilt, so the two horns lean in opposite directions.
                horn.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 30f);
                break;
            case HeroFeature.Crest when side > 0f:
                Part(scene, root, "Crest", Mesh.Box, new Vector3(0f, 2.05f, -0.02f), new Vector3(0.06f, 0.16f, 0.34f * head), trim);
                break;
            case HeroFeature.Helmet when side > 0f:
                Part(scene, root, "Helmet", Mesh.Sphere, new Vector3(0f, 1.92f, 0f), new Vector3(0.34f, 0.3f, 0.34f) * head, trim);
                // Set at eye height and larger than the eyes, so it covers them: at Bulk 1 it
                // spans z 0.12 to 0.18 and they span 0.13 to 0.15.
                Part(scene, root, "Visor", Mesh.Box, new Vector3(0f, 1.88f, 0.15f * head), new Vector3(0.24f, 0.07f, 0.06f), hair);
                break;
            case HeroFeature.Spikes:
                // Uses the same 0.34 times Bulk as the shoulder offset in Build, which keeps the
                // spikes above the shoulders.
                SceneObject spike = Part(scene, root, "Spike" + s, Mesh.Cylinder, new Vector3(side * 0.34f * b, 1.78f, -0.02f), new Vector3(0.05f, 0.12f, 0.05f), hair);
                spike.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 40f);
                break;
        }
    }

    private static SceneObject Part(Scene scene, SceneObject root, string name, Mesh mesh, Vector3 at, Vector3 scale, Material material)
    {
        SceneObject part = scene.Create(name, root);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return part;
    }
}
