/*
 * Names where an ad can sit; TopLeft is also the default value.
 */
namespace Game.Platform;

public enum AdPosition
{
    TopLeft,
}
