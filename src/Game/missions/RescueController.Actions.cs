using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Player;

namespace Game.Missions;

/// <summary>The small actions the cut scenes are written in: switching cast members, the cameras, the
/// arrow, the player's controls and the carry pose.</summary>
public sealed partial class RescueController
{
    private SmoothFollow? _camera;
    private TargetPod? _arrow;
    private BasicBehaviour? _controller;
    private AnimationController? _playerAnim;

    private SmoothFollow? CinematicCamera => _camera ??= SmoothCamera.GetComponent<SmoothFollow>();

    private BasicBehaviour? Controller => _controller ??= Player.GetComponent<BasicBehaviour>();

    private AnimationController? PlayerAnim => _playerAnim ??= Player.GetComponent<AnimationController>();

    private static void On(SceneObject[] cast, params ReadOnlySpan<int> indexes)
    {
        foreach (int i in indexes)
        {
            cast[i].SetActive(true);
        }
    }

    private static void Off(SceneObject[] cast, params ReadOnlySpan<int> indexes)
    {
        foreach (int i in indexes)
        {
            cast[i].SetActive(false);
        }
    }

    private static void Fire(SceneObject figure, string trigger) => figure.GetComponent<AnimationController>()?.SetTrigger(trigger);

    private void PointAt(SceneObject target) => (_arrow ??= Arrow.GetComponent<TargetPod>())?.setarowtarget(target);

    private void CameraTo(SceneObject target, float distance, float height) =>
        CinematicCamera?.CameraSwitch(target.Transform, distance, height);

    private void DampedCameraTo(SceneObject target, float distance, float height, float heightDamping, float rotationDamping) =>
        CinematicCamera?.CameraSwitch_damp(target.Transform, distance, height, heightDamping, rotationDamping);

    private void HideControls()
    {
        UIcanvas.SetActive(false);
        sj.Recenter();
    }

    /// <summary>The end of every pick-up scene: the controls come back and the stick is centred.</summary>
    private void ShowControls()
    {
        UIcanvas.SetActive(true);
        InputOn();
        sj.Recenter();
    }

    private void InputOff() => SetInput(false);

    private void InputOn() => SetInput(true);

    private void SetInput(bool on)
    {
        if (Controller is { } c)
        {
            c.offjoystickinput = !on;
        }
    }

    private void Carry(bool carrying) => PlayerAnim?.SetBool("carrystate", carrying);

    /// <summary>Puts the player where <paramref name="mark"/> stands, facing its way when <paramref name="turn"/>.</summary>
    private void PlacePlayer(SceneObject mark, bool turn)
    {
        Player.Transform.Position = mark.Transform.Position;
        if (!turn)
        {
            return;
        }
        Vector3 angles = mark.Transform.EulerAngles;
        Player.Transform.EulerAngles = angles;
        // The controller steers by its own heading, so it has to take the new one too, and the view swings behind.
        if (Controller is { } c)
        {
            c.Yaw = angles.Y;
            if (c.playerCamera is { } view)
            {
                view.yaw = angles.Y;
            }
        }
    }

    private void SetTimeScale(float scale) => Time.TimeScale = scale;
}
