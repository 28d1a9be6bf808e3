using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Keeps an object on a bone of whichever of the hero's bodies is shown, so that one set of hit
/// colliders serves every form.
/// </summary>
public sealed class BoneFollower : Component
{
    public string bone = "";
    public SceneObject[] forms = [];

    private SceneObject? _form;
    private Transform? _bone;

    protected override void OnLateFrame()
    {
        SceneObject? shown = null;
        foreach (SceneObject f in forms)
        {
            if (f.ActiveSelf)
            {
                shown = f;
                break;
            }
        }
        if (shown != _form)
        {
            _form = shown;
            _bone = shown?.FindDescendant(bone)?.Transform;
        }
        if (_bone is not null)
        {
            Transform.Position = _bone.Position;
            Transform.Rotation = _bone.Rotation;
        }
    }
}
