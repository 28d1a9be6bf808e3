using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// An enemy's health bar hanging over its head: a dark back and a fill strip that always face the main
/// camera. The strip follows the fill amount of <see cref="fill"/> (the image the health component
/// lowers), shrinking towards the left and turning from green through yellow to red as health runs out.
/// </summary>
public sealed class WorldBar : Component
{
    /// <summary>Width of the full bar in world units (before the character's scale).</summary>
    public float width = 0.96f;

    public UiImage fill = null!;

    /// <summary>The strip drawn for <see cref="fill"/>.</summary>
    public MeshRenderer strip = null!;

    private static readonly Color Full = Color.FromHex(0x4CD964);
    private static readonly Color Half = Color.FromHex(0xFFD23A);
    private static readonly Color Empty = Color.FromHex(0xE8412C);

    private Transform? _camera;

    protected override void OnEnabled() => _camera = Scene.FindWithTag(Camera.MainCameraTag)?.Transform;

    protected override void OnLateFrame()
    {
        if (_camera is not null)
        {
            Transform.Rotation = _camera.Rotation;
        }
        float f = fill.FillAmount;
        Transform s = strip.Transform;
        s.LocalScale = new Vector3(MathF.Max(0.001f, width * f), s.LocalScale.Y, s.LocalScale.Z);
        s.LocalPosition = new Vector3(-width * (1f - f) * 0.5f, 0f, 0.005f);
        strip.Material.Color = f >= 0.5f ? Color.Lerp(Half, Full, f * 2f - 1f) : Color.Lerp(Empty, Half, f * 2f);
    }
}
