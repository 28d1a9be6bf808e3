using Engine.Scenes;

namespace Game.Menus;

/// <summary>Turns its object about the vertical axis, for the heroes on show in the menus.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second; real time, so the figure keeps turning whatever the game's clock does.</summary>
    public float degreesPerSecond = 30f;

    protected override void OnFrame() =>
        Transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.RealFrameLength, 0f));
}
