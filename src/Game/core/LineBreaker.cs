using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Keeps a long text of the <see cref="UiText"/> on its object readable: whenever the text changes to one
/// longer than <see cref="maxLineLength"/> characters with no line break, the blank nearest its middle becomes
/// a line break (the words stay the same). Runs in the late step, after whoever wrote the text.
/// </summary>
public sealed class LineBreaker : Component
{
    public int maxLineLength = 70;

    private UiText _text = null!;
    private string? _seen;

    protected override void OnCreated() => _text = GetComponent<UiText>()!;

    protected override void OnLateFrame()
    {
        string text = _text.Text;
        if (ReferenceEquals(text, _seen))
        {
            return;
        }
        _seen = Break(text, maxLineLength);
        _text.Text = _seen;
    }

    /// <summary>The text with its middle blank turned into a line break when it is too long for one line.</summary>
    public static string Break(string text, int maxLineLength)
    {
        if (text.Length <= maxLineLength || text.Contains('\n'))
        {
            return text;
        }
        int middle = text.Length / 2;
        for (int d = 0; d < middle; d++)
        {
            foreach (int i in (ReadOnlySpan<int>)[middle - d, middle + d])
            {
                if (i > 0 && i < text.Length - 1 && text[i] == ' ')
                {
                    return string.Concat(text.AsSpan(0, i), "\n", text.AsSpan(i + 1));
                }
            }
        }
        return text;
    }
}
