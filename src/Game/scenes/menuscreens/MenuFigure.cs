using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Menus;
using Game.Scenes.Rigs;

namespace Game.Scenes.MenuScreens;

/// <summary>A character on show in a menu: the game's own rig, breathing in its idle pose and turning on its stage.</summary>
public static class MenuFigure
{
    public static SceneObject Build(Scene scene, string name, RigLook look, Vector3 position, float scale, float degreesPerSecond)
    {
        SceneObject root = scene.Create(name);
        root.Transform.Position = position;
        // Rigs face -Z; the menu cameras look at the stage from +Z.
        root.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        root.Transform.LocalScale = new Vector3(scale);
        HumanoidRig.Build(scene, root, CharacterRigs.ModelName, look);
        root.AddComponent<AnimationController>(a =>
        {
            a.Graph = CharacterGraphs.Civilian;
            a.Skeleton = CharacterRigs.Skeleton;
        });
        root.AddComponent<Turntable>(t => t.degreesPerSecond = degreesPerSecond);
        return root;
    }
}
