using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.MenuScreens;

/// <summary>The 3D set behind a menu: the camera, the sun, and a round stage for the figures on show.</summary>
public static class MenuStage
{
    public static SceneObject Build(Scene scene, Color background, Color stage, Vector3 stageAt)
    {
        Backdrop(scene, background);
        scene.Environment.Ambient = new Color(0.45f, 0.47f, 0.55f);
        SceneObject cameraObj = Camera(scene, background);
        cameraObj.Transform.Position = new Vector3(0f, 1.9f, 7.5f);
        cameraObj.Transform.LookAt(new Vector3(0f, 1.3f, 0f));
        cameraObj.GetComponent<Camera>()!.FieldOfView = 42f;

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-40f, 25f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);

        SceneObject floor = scene.Create("Stage");
        floor.Transform.Position = stageAt + new Vector3(0f, -0.06f, 0f);
        floor.Transform.LocalScale = new Vector3(2.6f, 0.06f, 2.6f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("stage", stage); });
        SceneObject ring = scene.Create("Stage Ring");
        ring.Transform.Position = stageAt + new Vector3(0f, -0.1f, 0f);
        ring.Transform.LocalScale = new Vector3(2.9f, 0.05f, 2.9f);
        ring.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("stage ring", Color.FromHex(0xF2A516)); });
        return cameraObj;
    }

    /// <summary>A menu's sky: <paramref name="colour"/> at the top, fading lighter towards the horizon, no fog.</summary>
    public static void Backdrop(Scene scene, Color colour)
    {
        scene.Environment.FogEnabled = false;
        scene.Environment.SkyTop = colour;
        scene.Environment.SkyHorizon = Color.Lerp(colour, Color.FromHex(0x6C7FA8), 0.45f);
    }

    /// <summary>The main camera of a menu, clearing to <paramref name="colour"/>.</summary>
    public static SceneObject Camera(Scene scene, Color colour)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.AddComponent<Engine.Presentation.Camera>(c => c.Background = colour);
        return cameraObj;
    }
}
