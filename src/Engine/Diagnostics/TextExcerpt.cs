using System.Globalization;
using System.Text;

namespace Engine.Diagnostics;

/// <summary>Text from outside the game (a script line, a setting, a path) as it may appear in one line of an
/// error or the log: control characters escaped, and cut to a readable length with the full length noted.</summary>
public static class TextExcerpt
{
    public const int DefaultLength = 80;

    public static string Of(string text, int maxLength = DefaultLength)
    {
        var b = new StringBuilder(Math.Min(text.Length, maxLength) + 24);
        int i = 0;
        for (; i < text.Length && b.Length < maxLength; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\n':
                    b.Append("\\n");
                    break;
                case '\r':
                    b.Append("\\r");
                    break;
                case '\t':
                    b.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                    {
                        b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        b.Append(c);
                    }
                    break;
            }
        }
        if (i < text.Length)
        {
            b.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
        }
        return b.ToString();
    }
}
