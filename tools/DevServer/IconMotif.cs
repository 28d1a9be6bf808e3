/*
 * Selects which shape test IconPainter runs for a game's icon.
 */
namespace Stormjaw.DevServer;

public enum IconMotif
{
    Wave,
    Wheel,
    Flame,
    Ring,
    Stack,
}
