using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// The cinematic follow camera of the scripted scenes: after everything has moved in a frame it swings,
/// damped, to stand <see cref="distance"/> behind and <see cref="height"/> above its target, and looks at
/// it. The presets are offered to scene bindings; the rescue scenes switch targets with
/// <see cref="CameraSwitch"/> and <see cref="CameraSwitch_damp"/>. Without a target it stays put.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance;
    public float height;
    public float heightDamping;
    public float rotationDamping;
    public static int cameraSwitch;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => cameraSwitch = 0;
    public float X;
    public float Y;
    public Transform[] cameraSwitchView = [];
    public SceneObject? CivilianHelper;
    public Transform? truck_camrotation;
    public Transform? playercam;
    public Transform? playercam1;
    public Transform? playercam2;
    public Transform? playercam3;
    public Transform? robbercam;
    public Transform? firecam;

    protected override void OnCreated() => cameraSwitch = 0;

    protected override void OnLateFrame()
    {
        if (target is null)
        {
            return;
        }
        float dt = Time.FrameLength;
        float wantedHeading = target.EulerAngles.Y + X;
        float wantedHeight = target.Position.Y + height;
        float heading = LerpAngle(Transform.EulerAngles.Y, wantedHeading, rotationDamping * dt);
        float currentHeight = Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        Quaternion turn = Rotations.FromEuler(0f, heading, 0f);
        Vector3 place = target.Position - Vector3.Transform(Rotations.Forward, turn) * distance;
        place.Y = currentHeight;
        Transform.Position = place;
        Transform.LookAt(target.Position);
    }

    public void CameraSwitch(Transform newTarget, float newDistance, float newHeight)
    {
        target = newTarget;
        distance = newDistance;
        height = newHeight;
    }

    public void CameraSwitch_damp(Transform newTarget, float newDistance, float newHeight, float newHeightDamping, float newRotationDamping)
    {
        CameraSwitch(newTarget, newDistance, newHeight);
        heightDamping = newHeightDamping;
        rotationDamping = newRotationDamping;
    }

    public void player_cams() => Preset(playercam, 9f, 3f, 1f, 2f);

    public void player_cams1() => Preset(playercam1, 9f, 3f, 1f, 2f);

    public void player_cams2() => Preset(playercam2, 9f, 3f, 1f, 2f);

    public void player_cams3() => Preset(playercam3, 9f, 3f, 1f, 2f);

    public void rober_cams() => Preset(robbercam, 9f, 3f, 1f, 2f);

    public void Truck_Cam_rotation() => Preset(truck_camrotation, 10f, 3f, 0.5f, 0.5f);

    public void fire_Cam_rotation() => Preset(firecam, 10f, 3f, 0.5f, 0.5f);

    private void Preset(Transform? newTarget, float newDistance, float newHeight, float newHeightDamping, float newRotationDamping)
    {
        target = newTarget;
        distance = newDistance;
        height = newHeight;
        heightDamping = newHeightDamping;
        rotationDamping = newRotationDamping;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Moves from angle <paramref name="a"/> towards <paramref name="b"/> (degrees) along the shorter arc.</summary>
    private static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * Math.Clamp(t, 0f, 1f);
    }
}
