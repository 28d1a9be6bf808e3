using Engine.Scenes;

namespace Game.Menus.Widgets;

/// <summary>Keeps its object facing the target, after everything else has moved this frame.</summary>
public sealed class lookattarget_TRVKOne : Component
{
    public Transform obj = null!;

    protected override void OnLateFrame() => Transform.LookAt(obj.Position);
}
