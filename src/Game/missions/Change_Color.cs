using Engine.Presentation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Once destroyed, pulses the colour of its renderer's material towards <see cref="DestroyedColor"/>.</summary>
public sealed class Change_Color : Component
{
    public int materialIndex;
    public Color DestroyedColor;
    public bool isDestroy;

    private Material? _own;

    protected override void OnFrame()
    {
        // The renderer holds one material: only index 0 names it.
        if (!isDestroy || materialIndex != 0 || GetComponent<MeshRenderer>() is not { } renderer)
        {
            return;
        }
        // Materials are shared, so this object tints a copy of its own rather than every surface using it.
        if (_own is null || renderer.Material != _own)
        {
            Material shared = renderer.Material;
            _own = shared.CopyAs(shared.Name + " (damaged)");
            renderer.Material = _own;
        }
        float p = MovementToY.Bounce((float)Time.GameTime, 1f);
        _own.Color = Color.Lerp(_own.Color, DestroyedColor, p * 0.125f);
    }

    public void Set_Destroyed_Color() => isDestroy = true;

    protected override void OnCopied() => _own = null;
}
