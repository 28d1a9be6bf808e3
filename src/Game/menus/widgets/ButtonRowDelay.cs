using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// The animation of a dialog's "Outer" button row: once its animation controller is enabled (the
/// configuration asks for a delay), each time the dialog opens its buttons wait <see cref="Delay"/> real
/// seconds unpressable and unseen, then rise and fade in. Real time, because an open dialog has frozen the game.
/// </summary>
public sealed class ButtonRowDelay : Component
{
    private const float Rise = 40f;

    private readonly List<(UiButton Button, UiRect Rect, Vector2 Position, float Alpha)> _buttons = [];
    private bool _played;
    private float _elapsed = -1f;

    public float Delay { get; set; } = 1.5f;

    public float FadeSeconds { get; set; } = 0.35f;

    /// <summary>True while the buttons are held back.</summary>
    public bool IsHolding => _elapsed >= 0f;

    protected override void OnEnabled()
    {
        Finish();
        _played = false;
    }

    protected override void OnFrame()
    {
        if (!_played && GetComponent<AnimationController>() is { Enabled: true })
        {
            _played = true;
            Begin();
        }
        if (_elapsed < 0f)
        {
            return;
        }
        _elapsed += Time.RealFrameLength;
        float k = Math.Clamp((_elapsed - Delay) / FadeSeconds, 0f, 1f);
        if (k >= 1f)
        {
            Finish();
            return;
        }
        foreach ((UiButton button, UiRect rect, Vector2 position, float alpha) in _buttons)
        {
            rect.Position = position + new Vector2(0f, Rise * (1f - k));
            Fade(button, alpha * k);
        }
    }

    private void Begin()
    {
        _buttons.Clear();
        foreach (Transform child in Transform.Children)
        {
            if (child.Owner.GetComponent<UiButton>() is { } button && child.Owner.GetComponent<UiRect>() is { } rect)
            {
                _buttons.Add((button, rect, rect.Position, button.GetComponent<UiImage>()?.Color.A ?? 1f));
                button.Interactable = false;
                Fade(button, 0f);
            }
        }
        _elapsed = 0f;
    }

    private void Finish()
    {
        foreach ((UiButton button, UiRect rect, Vector2 position, float alpha) in _buttons)
        {
            rect.Position = position;
            Fade(button, alpha);
            button.Interactable = true;
        }
        _buttons.Clear();
        _elapsed = -1f;
    }

    private static void Fade(UiButton button, float alpha)
    {
        if (button.GetComponent<UiImage>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
        if (button.GetComponent<UiText>() is { } text)
        {
            text.Color = text.Color.WithAlpha(Math.Clamp(alpha * 1.5f, 0f, 1f));
        }
    }
}
