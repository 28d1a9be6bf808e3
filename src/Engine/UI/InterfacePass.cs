using Engine.Presentation;

namespace Engine.UI;

/// <summary>
/// The immediate-mode interface of one frame: components call <see cref="Label"/> and <see cref="Box"/>
/// with screen rectangles in pixels during the draw pass, and the renderer draws the recorded commands.
/// Calls made during the layout pass record nothing.
/// </summary>
public sealed class InterfacePass
{
    private readonly List<InterfaceCommand> _commands = [];

    public InterfacePassKind Kind { get; private set; }

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    /// <summary>The commands recorded by this frame's draw pass.</summary>
    public IReadOnlyList<InterfaceCommand> Commands => _commands;

    public void Label(ScreenRect rect, string text, float fontSize = 18f) => Label(rect, text, Color.White, fontSize);

    public void Label(ScreenRect rect, string text, Color color, float fontSize = 18f)
    {
        if (Kind == InterfacePassKind.Draw)
        {
            _commands.Add(new InterfaceCommand(rect, text, color, fontSize, false));
        }
    }

    public void Box(ScreenRect rect, Color color)
    {
        if (Kind == InterfacePassKind.Draw)
        {
            _commands.Add(new InterfaceCommand(rect, null, color, 0f, true));
        }
    }

    internal void Begin(InterfacePassKind kind, float width, float height)
    {
        Kind = kind;
        ScreenWidth = width;
        ScreenHeight = height;
        if (kind == InterfacePassKind.Layout)
        {
            _commands.Clear();
        }
    }
}
