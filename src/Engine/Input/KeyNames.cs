/*
 * Resolves a name without regard to case, trying the alias table first, then a single digit, then
 * the member names of Key itself.
 */
namespace Engine.Input;

/// <summary>Key names as players and scripts write them: "W", "Space", "Shift", "Esc", "F11", "3".</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
        ["Esc"] = Key.Escape,
        ["Return"] = Key.Enter,
    };

    public static bool TryParse(string name, out Key key)
    {
        if (Aliases.TryGetValue(name, out key))
        {
            return true;
        }
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            // "7" becomes Key.Digit0 + 7, so the ten digit members must stay consecutive and
            // ascending in Key.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        // Enum.TryParse also accepts numbers, so the first-letter test stops "12" from passing as
        // a raw enum value; "None" parses but is refused.
        return name.Length > 0 && char.IsAsciiLetter(name[0])
            && Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
