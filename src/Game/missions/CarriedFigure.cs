using System.Numerics;
using Engine.Scenes;
using Game.Player;
using Game.Scenes.Rigs;

namespace Game.Missions;

/// <summary>
/// A rescued person held in the hero's arms: after the hero has moved and posed each frame, the figure
/// lies back across the forearms of the hero's current body, head to the hero's left.
/// </summary>
public sealed class CarriedFigure : Component
{
    /// <summary>The figure's hip height (its rig's size): the hips rest on the hero's forearms.</summary>
    public float hipHeight = 1f;

    // Turns a standing figure onto its back with its head to the carrier's left: up becomes left, the face looks up.
    private static readonly Quaternion LyingBack = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        0f, 0f, 1f, 0f,
        -1f, 0f, 0f, 0f,
        0f, -1f, 0f, 0f,
        0f, 0f, 0f, 1f));

    private BasicBehaviour? _hero;
    private SceneObject? _form;
    private Transform? _handL;
    private Transform? _handR;

    protected override void OnCreated() => _hero = Owner.Parent?.GetComponent<BasicBehaviour>();

    protected override void OnLateFrame()
    {
        if (_hero is null)
        {
            return;
        }
        FindHands();
        Transform hero = _hero.Transform;
        Vector3 arms = _handL is not null && _handR is not null
            ? (_handL.Position + _handR.Position) * 0.5f
            : hero.Position + new Vector3(0f, 1.2f, 0f) + hero.Forward * 0.5f;
        Quaternion turn = Quaternion.Concatenate(LyingBack, hero.Rotation);
        Transform.Rotation = turn;
        // Hips on the forearms: the figure's feet end up beyond the hero's right hand.
        Transform.Position = arms + hero.Right * hipHeight + new Vector3(0f, 0.05f, 0f);
    }

    private void FindHands()
    {
        foreach (SceneObject form in _hero!.forms)
        {
            if (!form.ActiveSelf)
            {
                continue;
            }
            if (form != _form)
            {
                _form = form;
                _handL = form.FindDescendant(RigBones.HandL)?.Transform;
                _handR = form.FindDescendant(RigBones.HandR)?.Transform;
            }
            return;
        }
    }
}
