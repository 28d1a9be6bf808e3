/*
 * Sets up the scene's fog and ambient light, then creates the camera, the sun and a two-disc
 * stage. Only the discs follow stageAt; the camera's place and aim are fixed around the world
 * origin. The camera object is returned so that the caller can go on working with it.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.Menus;

/// <summary>The 3D set behind a menu: the camera, the sun, and a round stage for the figures on show.</summary>
public static class MenuStage
{
    public static SceneObject Build(Scene scene, Color background, Color stage, Vector3 stageAt)
    {
        scene.Environment.FogEnabled = false;
        scene.Environment.Ambient = new Color(0.45f, 0.47f, 0.55f);
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.Transform.Position = new Vector3(0f, 1.9f, 7.5f);
        // Looks from +Z and slightly down, dropping 0.6 over 7.5 units, or about 4.6 degrees.
        cameraObj.Transform.LookAt(new Vector3(0f, 1.3f, 0f));
        cameraObj.AddComponent<Camera>(c => { c.Background = background; c.FieldOfView = 42f; });

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-40f, 25f, 0f);
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);

        SceneObject floor = scene.Create("Stage");
        floor.Transform.Position = stageAt + new Vector3(0f, -0.06f, 0f);
        floor.Transform.LocalScale = new Vector3(2.6f, 0.06f, 2.6f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("stage", stage); });
        SceneObject ring = scene.Create("Stage Ring");
        // Wider than the floor and set lower, so it shows as a rim without covering the floor.
        ring.Transform.Position = stageAt + new Vector3(0f, -0.1f, 0f);
        ring.Transform.LocalScale = new Vector3(2.9f, 0.05f, 2.9f);
        ring.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = new Material("stage ring", Color.FromHex(0xF2A516)); });
        return cameraObj;
    }
}
