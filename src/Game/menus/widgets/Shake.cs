using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>Shakes an interface element from side to side for a moment (a refused purchase's price), in
/// real time so it also moves in a frozen menu, then puts it back exactly where it was.</summary>
public sealed class Shake : Component
{
    public float seconds = 0.45f;
    public float amplitude = 14f;
    public float frequency = 22f;

    private Vector2 _rest;
    private double _endsAt;
    private bool _shaking;

    public bool IsShaking => _shaking;

    public void Play()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        if (!_shaking)
        {
            _rest = rect.Position;
        }
        _shaking = true;
        _endsAt = Time.RealTime + seconds;
    }

    protected override void OnFrame()
    {
        if (!_shaking || GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        double left = _endsAt - Time.RealTime;
        if (left <= 0)
        {
            _shaking = false;
            rect.Position = _rest;
            return;
        }
        float fade = (float)(left / seconds);
        float offset = MathF.Sin((float)(left * frequency * Math.Tau)) * amplitude * fade;
        rect.Position = _rest + new Vector2(offset, 0f);
    }
}
