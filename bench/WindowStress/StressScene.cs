/*
 * Builds a crowded scene in one call to Build, then keeps its picture changing from game time
 * alone. Orbit finds the camera by its tag and moves it, while Sway turns each character. Orbit
 * acts only on an object named "Spin", so that name and the camera's tag, both set in Build, must
 * go on matching what Orbit checks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Rigs;
using Game.Scenes.Ui;

/// <summary>The stress scene.</summary>
public static class StressScene
{
    public static void Build(Scene scene)
    {
        SceneObject camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 14f, 30f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -5f));
        camera.AddComponent<Camera>();
        scene.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(-50f, 30f, 0f);
        scene.Create("Spin").AddComponent<Orbit>();

        var ground = new Material("ground", Color.FromHex(0x6E8B4E));
        SceneObject floor = scene.Create("Ground");
        floor.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Plane; r.Material = ground; });

        CharacterKind[] people = Enum.GetValues<CharacterKind>();
        for (int i = 0; i < 60; i++)
        {
            SceneObject person = CharacterRigs.Build(scene, null, "Character" + i, people[i % people.Length], i);
            // Ten to a row; -i / 10 is whole-number division, so character 37 stands at x = -22 +
            // 7 * 4.8 = 11.6 and z = -3 * 6 = -18.
            person.Transform.Position = new Vector3(-22f + i % 10 * 4.8f, 0f, -i / 10 * 6f);
            person.AddComponent<BlobShadow>();
            person.AddComponent<Sway>(s => s.Phase = i);
        }
        Material[] props = [new("crate", Color.FromHex(0x8A5A3A)), new("stone", Color.FromHex(0x9A9AA2)), new("barrel", Color.FromHex(0x3C6E8F))];
        Mesh[] shapes = [Mesh.Box, Mesh.Sphere, Mesh.Cylinder];
        for (int i = 0; i < 300; i++)
        {
            SceneObject prop = scene.Create("Prop" + i);
            // Thirty to a row, odd ones pushed 0.8 along z: prop 95 gets x = -45 + 5 * 3 = -30 and
            // z = -40 + 3 * 3.5 + 0.8 = -28.7.
            prop.Transform.Position = new Vector3(-45f + i % 30 * 3f, 0.5f, -40f + i / 30 * 3.5f + (i % 2) * 0.8f);
            prop.Transform.LocalScale = new Vector3(0.9f);
            prop.AddComponent<MeshRenderer>(r => { r.Mesh = shapes[i % 3]; r.Material = props[i % 3]; });
        }
        ParticleKind[] kinds = [ParticleKind.Fire, ParticleKind.Smoke, ParticleKind.Sparks, ParticleKind.Explosion];
        for (int i = 0; i < kinds.Length; i++)
        {
            SceneObject fx = scene.Create("Effect" + i);
            fx.Transform.Position = new Vector3(-12f + i * 8f, 0.5f, 4f);
            // The callback reads the loop's shared i, so it must run before AddComponent returns;
            // after the loop, kinds[4] would throw.
            fx.AddComponent<ParticleEffect>(p => { p.Kind = kinds[i]; p.Rate = 40f; p.Capacity = 128; });
        }

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject panel = UiKit.Panel(scene, canvas, "PausePanel", "Paused", new Vector2(600f, 380f), active: true);
        SceneObject frame = panel.FindDescendant("PausePanel Frame")!;
        // Not being named "Spin", this Orbit leaves the camera alone; it only gives the buttons a
        // component with a method to name.
        Component target = scene.Create("Target").AddComponent<Orbit>();
        string[] labels = ["Resume", "Restart", "Main menu"];
        for (int i = 0; i < labels.Length; i++)
        {
            UiKit.Button(scene, frame, labels[i], labels[i], target, nameof(Orbit.Nothing), new Vector2(-190f + i * 190f, 90f), new Vector2(170f, 64f));
        }
        UiKit.Label(scene, canvas, "Hint", "WASD move  ·  Shift run  ·  Space jump  ·  Esc pause", new Vector2(0f, -30f), new Vector2(1200f, 36f), 20f, anchorY: 1f);
    }
}

/// <summary>Turns the camera slowly round the scene, so every frame draws a new view.</summary>
public sealed class Orbit : Component
{
    public void Nothing() { }

    protected override void OnFrame()
    {
        if (Scene.FindWithTag(Camera.MainCameraTag) is not { } camera || Name != "Spin")
        {
            return;
        }
        // At 0.2 radians a second a full turn takes about 31 s; angle 0 puts the camera at z = 25,
        // on a circle of radius 30 round the point it looks at.
        float a = (float)Time.GameTime * 0.2f;
        camera.Transform.Position = new Vector3(MathF.Sin(a) * 30f, 14f, MathF.Cos(a) * 30f - 5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -5f));
    }
}

/// <summary>Rocks a figure from side to side, so the characters move like a crowd.</summary>
public sealed class Sway : Component
{
    public int Phase;

    /// <summary>
    /// Swings up to 0.4 radians (about 23 degrees) each way about the vertical axis, replacing the
    /// local rotation every frame.
    /// </summary>
    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin((float)Time.GameTime * 2f + Phase) * 0.4f);
}
