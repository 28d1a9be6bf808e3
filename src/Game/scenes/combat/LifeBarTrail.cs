using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Player;

namespace Game.Scenes.Combat;

/// <summary>The pale trail behind the hero's life bar, which eases down after each blow.</summary>
public static class LifeBarTrail
{
    public static readonly Color TrailColor = Color.FromHex(0xFFD9A0);

    /// <summary>Puts a trail under <paramref name="bar"/>'s frame, drawn behind the bar and everything else in the frame.</summary>
    public static EasedBar Add(Scene scene, UiImage bar)
    {
        SceneObject frame = bar.Owner.Parent ?? throw new InvalidOperationException("A life bar's fill sits in a frame.");
        SceneObject trail = scene.Create("LifeTrail", frame);
        trail.AddComponent<UiRect>(r => r.Fill());
        trail.AddComponent<UiImage>(i =>
        {
            i.Color = TrailColor;
            i.Fill = FillMethod.Horizontal;
            i.Roundness = bar.Roundness;
        });
        // A frame draws its children in order: the ones already there move after the trail, keeping their order.
        SceneObject[] others = [.. frame.Transform.Children.Select(c => c.Owner).Where(o => o != trail)];
        foreach (SceneObject o in others)
        {
            o.SetParent(null, keepWorld: false);
            o.SetParent(frame, keepWorld: false);
        }
        return trail.AddComponent<EasedBar>(e => e.target = bar);
    }
}
