/*
 * Horizontal placements for UiText, which starts at Center, not the zero value Left.
 */
namespace Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
