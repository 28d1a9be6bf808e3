using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Turns the pointer, the keyboard and the gamepad into interface events each frame, after the components'
/// per-frame step: the topmost interactable element under the pointer is hovered, a press and release over
/// the same button presses it, sliders and scroll views follow a drag and the wheel, Tab (or the d-pad)
/// moves the focus through the buttons and Enter (or the south button) presses the focused one.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly GameHost _host;
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<Target> _targets = [];
    private Component? _pressed;
    private Component? _focused;
    private float _dragStartScroll;
    private Vector2 _dragStart;

    public UiEventSystem(GameHost host) => _host = host;

    /// <summary>The element under the pointer this frame, or null.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>The button, slider or scroll view that has the keyboard and gamepad focus, or null.</summary>
    public Component? Focused => _focused;

    /// <summary>True while the pointer is over an interactive element or dragging one, so the camera leaves the mouse alone.</summary>
    public bool PointerCaptured => Hovered is not null || _pressed is not null;

    /// <summary>Reference units at the bottom of the window that canvases leave free (a banner's strip),
    /// unless they lay out over the <see cref="UiCanvas.FullWindow"/>.</summary>
    public float ReservedBottom { get; set; }

    /// <summary>Live canvases in drawing order, lowest sort order first; refreshed by <see cref="Collect"/>.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    private readonly record struct Target(Component Element, ScreenRect Rect, ScreenRect Clip, float Scale);

    public void Frame(float frameLength)
    {
        Collect();
        InputState input = _host.Input;
        Vector2 mouse = input.MousePosition;

        Hovered = null;
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            Target t = _targets[i];
            if (t.Rect.Contains(mouse) && t.Clip.Contains(mouse) && IsInteractable(t.Element))
            {
                Hovered = t.Element;
                break;
            }
        }

        if (input.WasPressed(MouseButton.Left) && Hovered is not null)
        {
            _pressed = Hovered;
            _focused = null;
            _dragStart = mouse;
            if (_pressed is UiScrollView view)
            {
                _dragStartScroll = view.ScrollPosition;
            }
        }
        if (_pressed is not null && input.IsDown(MouseButton.Left) && Find(_pressed, out Target held))
        {
            Drag(held, mouse);
        }
        Component? released = null;
        if (_pressed is not null && !input.IsDown(MouseButton.Left))
        {
            released = _pressed;
            _pressed = null;
        }

        if (input.WheelDelta != 0f)
        {
            ScrollUnderPointer(mouse, input.WheelDelta);
        }
        Navigate(input);
        UpdateStates(input);

        // Pressing runs game code that may rebuild the interface, so it comes after every read of the targets.
        if (released is UiButton button && ReferenceEquals(Hovered, button))
        {
            button.Press();
        }
        else if (_focused is UiButton focusedButton && (input.WasPressed(Key.Enter) || input.Gamepad.WasPressed(GamepadButton.South)))
        {
            focusedButton.Press();
        }
    }

    /// <summary>Finds the live canvases and their interactive elements with their rectangles on the screen.</summary>
    public void Collect()
    {
        _host.ActiveScene.Components.CollectLive(_canvases);
        UiCanvas.SortByOrder(_canvases);
        _targets.Clear();
        float w = _host.ScreenWidth, h = _host.ScreenHeight;
        float scale = UiCanvas.ScaleFor(w, h);
        foreach (UiCanvas canvas in _canvases)
        {
            ScreenRect area = canvas.Area(w, h);
            Walk(canvas.Owner, area, area, scale);
        }
    }

    /// <summary>The screen rectangle an element was found at by the last <see cref="Collect"/>.</summary>
    public bool TryGetRect(Component element, out ScreenRect rect)
    {
        bool found = Find(element, out Target t);
        rect = t.Rect;
        return found;
    }

    private void Walk(SceneObject obj, ScreenRect parent, ScreenRect clip, float scale)
    {
        ScreenRect rect = obj.GetComponent<UiRect>() is { } r ? r.ResolveIn(parent, scale) : parent;
        for (int i = 0; i < obj.Components.Count; i++)
        {
            Component c = obj.Components[i];
            if (c.IsLive && c is UiButton or UiSlider or UiScrollView)
            {
                _targets.Add(new Target(c, rect, clip, scale));
            }
            if (c.IsLive && c is UiScrollView)
            {
                clip = Intersect(clip, rect);
            }
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.ActiveSelf)
            {
                Walk(children[i].Owner, rect, clip, scale);
            }
        }
    }

    private void Drag(in Target t, Vector2 mouse)
    {
        if (t.Element is UiSlider slider && slider.Interactable && t.Rect.Width > 0f)
        {
            slider.NormalizedValue = (mouse.X - t.Rect.X) / t.Rect.Width;
        }
        else if (t.Element is UiScrollView view)
        {
            view.ScrollTo(_dragStartScroll - (mouse.Y - _dragStart.Y) / t.Scale, t.Rect.Height / t.Scale);
        }
    }

    private void ScrollUnderPointer(Vector2 mouse, float wheel)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            Target t = _targets[i];
            if (t.Element is UiScrollView view && t.Rect.Contains(mouse))
            {
                view.ScrollTo(view.ScrollPosition - wheel * view.WheelStep, t.Rect.Height / t.Scale);
                return;
            }
        }
    }

    private void Navigate(InputState input)
    {
        GamepadState pad = input.Gamepad;
        bool back = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
        int step = 0;
        if (input.WasPressed(Key.Tab))
        {
            step = back ? -1 : 1;
        }
        else if (pad.WasPressed(GamepadButton.DPadDown) || pad.WasPressed(GamepadButton.DPadRight) && _focused is not UiSlider)
        {
            step = 1;
        }
        else if (pad.WasPressed(GamepadButton.DPadUp) || pad.WasPressed(GamepadButton.DPadLeft) && _focused is not UiSlider)
        {
            step = -1;
        }
        if (_focused is not null && (!_focused.IsLive || !Find(_focused, out _)))
        {
            _focused = null;
        }
        if (step != 0)
        {
            MoveFocus(step);
        }
        if (_focused is UiSlider slider && slider.Interactable)
        {
            float nudge = (input.WasPressed(Key.Right) || pad.WasPressed(GamepadButton.DPadRight) ? 1f : 0f)
                - (input.WasPressed(Key.Left) || pad.WasPressed(GamepadButton.DPadLeft) ? 1f : 0f);
            if (nudge != 0f)
            {
                slider.Value += nudge * (slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 10f);
            }
        }
    }

    private void MoveFocus(int step)
    {
        int count = _targets.Count;
        if (count == 0)
        {
            return;
        }
        int start = -1;
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(_targets[i].Element, _focused))
            {
                start = i;
                break;
            }
        }
        if (start < 0)
        {
            start = step > 0 ? -1 : count;
        }
        for (int n = 1; n <= count; n++)
        {
            int i = ((start + step * n) % count + count) % count;
            Component c = _targets[i].Element;
            if (c is not UiScrollView && IsInteractable(c))
            {
                _focused = c;
                return;
            }
        }
    }

    private void UpdateStates(InputState input)
    {
        bool enterHeld = input.IsDown(Key.Enter) || input.Gamepad.IsDown(GamepadButton.South);
        foreach (Target t in _targets)
        {
            if (t.Element is not UiButton b)
            {
                continue;
            }
            b.State = !b.Interactable ? UiButtonState.Disabled
                : ReferenceEquals(_pressed, b) && ReferenceEquals(Hovered, b) || ReferenceEquals(_focused, b) && enterHeld ? UiButtonState.Pressed
                : ReferenceEquals(Hovered, b) || ReferenceEquals(_focused, b) ? UiButtonState.Hover
                : UiButtonState.Normal;
        }
    }

    private bool Find(Component element, out Target target)
    {
        foreach (Target t in _targets)
        {
            if (ReferenceEquals(t.Element, element))
            {
                target = t;
                return true;
            }
        }
        target = default;
        return false;
    }

    private static bool IsInteractable(Component c) => c switch
    {
        UiButton b => b.Interactable,
        UiSlider s => s.Interactable,
        _ => true,
    };

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new ScreenRect(x, y, MathF.Max(0f, r - x), MathF.Max(0f, bottom - y));
    }
}
