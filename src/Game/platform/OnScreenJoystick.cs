using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Game.Platform;

/// <summary>
/// The on-screen movement stick, worked with the mouse: pressing inside its ring grabs the stick, dragging
/// moves it up to the ring's edge, and letting go springs it back. Its axes feed the player's movement
/// through the action map. The object's <see cref="UiRect"/> is the ring; a child named "Knob" is moved with the stick.
/// </summary>
public sealed class OnScreenJoystick : Component
{
    private bool _dragging;

    /// <summary>Right is positive, -1 to 1.</summary>
    public float Horizontal { get; private set; }

    /// <summary>Up (forward) is positive, -1 to 1.</summary>
    public float Vertical { get; private set; }

    /// <summary>Where the knob rests, in reference units from the ring's centre.</summary>
    public Vector2 StartPosition { get; set; }

    /// <summary>Puts the stick back to its start position and both axes to 0 (a cut scene takes over).</summary>
    public void Recenter()
    {
        _dragging = false;
        Horizontal = 0f;
        Vertical = 0f;
        PlaceKnob(StartPosition);
        Host.Actions.SetVirtualMove(Vector2.Zero);
    }

    protected override void OnFrame()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        InputState input = Host.Input;
        ScreenRect ring = rect.Resolve(Host.ScreenWidth, Host.ScreenHeight);
        float radius = MathF.Min(ring.Width, ring.Height) / 2f;
        if (input.WasPressed(MouseButton.Left) && Vector2.Distance(input.MousePosition, ring.Center) <= radius)
        {
            _dragging = true;
        }
        if (_dragging && !input.IsDown(MouseButton.Left))
        {
            Recenter();
            return;
        }
        if (!_dragging || radius <= 0f)
        {
            return;
        }
        Vector2 offset = (input.MousePosition - ring.Center) / radius;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        Horizontal = offset.X;
        Vertical = -offset.Y;
        float scale = UiCanvas.ScaleFor(Host.ScreenWidth, Host.ScreenHeight);
        PlaceKnob(offset * radius / scale);
        Host.Actions.SetVirtualMove(new Vector2(Horizontal, Vertical));
    }

    protected override void OnDisabled()
    {
        _dragging = false;
        Horizontal = Vertical = 0f;
        Host.Actions.SetVirtualMove(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 position)
    {
        if (Owner.FindDescendant("Knob")?.GetComponent<UiRect>() is { } knob)
        {
            knob.Position = position;
        }
    }
}
