using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>A keyboard test camera: D and A pan along its own right axis, S and W along the world z axis.</summary>
public sealed class RTSCamera : Component
{
    public float PanSpeed = 10f;

    protected override void OnFrame()
    {
        InputState input = Host.Input;
        float step = PanSpeed * Time.FrameLength;
        if (input.IsDown(Key.D))
        {
            Transform.Translate(Transform.Right * step);
        }
        else if (input.IsDown(Key.A))
        {
            Transform.Translate(Transform.Right * -step);
        }
        if (input.IsDown(Key.S))
        {
            Transform.Translate(new Vector3(0f, 0f, step));
        }
        else if (input.IsDown(Key.W))
        {
            Transform.Translate(new Vector3(0f, 0f, -step));
        }
    }
}
