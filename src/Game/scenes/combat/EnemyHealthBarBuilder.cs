using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Player;

namespace Game.Scenes.Combat;

/// <summary>The health bar that hangs over an enemy's head, hidden until a blow shows it for a moment.</summary>
public static class EnemyHealthBarBuilder
{
    private static readonly Material Back = new("enemy bar back", Color.FromHex(0x141414).WithAlpha(0.85f)) { Unlit = true };

    /// <summary>Builds the bar over <paramref name="character"/> at <paramref name="height"/> and returns its fill image,
    /// whose parent is the bar that the health component shows and hides.</summary>
    public static UiImage Build(Scene scene, SceneObject character, float height = 2.2f)
    {
        SceneObject bar = scene.Create("EnemyHealthBar", character);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        SceneObject back = scene.Create("Back", bar);
        back.Transform.LocalScale = new Vector3(1.04f, 0.18f, 0.01f);
        back.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = Back; r.CastsShadows = false; });
        SceneObject fill = scene.Create("HealthFill", bar);
        fill.Transform.LocalScale = new Vector3(0.96f, 0.12f, 0.01f);
        // Each bar has a material of its own: its colour follows its own enemy's health.
        MeshRenderer strip = fill.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box;
            r.Material = new Material("enemy bar fill", Color.FromHex(0x4CD964)) { Unlit = true };
            r.CastsShadows = false;
        });
        UiImage image = fill.AddComponent<UiImage>(i => i.Fill = FillMethod.Horizontal);
        bar.AddComponent<WorldBar>(w =>
        {
            w.fill = image;
            w.strip = strip;
        });
        bar.SetActive(false);
        return image;
    }
}
