using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Enemies;

/// <summary>Shows a fill image's amount in the world: the fill shape over an enemy's head shrinks from the
/// left as the amount falls, and the bar turns to face the camera.</summary>
public sealed class OverheadBar : Component
{
    public UiImage Fill = null!;
    public float Width = 0.9f;

    private Transform? _camera;

    protected override void OnLateFrame()
    {
        float f = Fill.FillAmount;
        Transform fill = Fill.Transform;
        Vector3 s = fill.LocalScale;
        fill.LocalScale = new Vector3(MathF.Max(0.001f, Width * f), s.Y, s.Z);
        fill.LocalPosition = new Vector3(-Width * (1f - f) / 2f, 0f, -0.01f);
        _camera ??= Scene.FindWithTag(Tags.MainCamera)?.Transform;
        if (_camera is not null)
        {
            Headings.FaceFlat(Transform, Transform.Position * 2f - _camera.Position);
        }
    }
}
