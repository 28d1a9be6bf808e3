/*
 * Tells whether an adapter is usable; an unset state reads as NotReady.
 */
namespace Game.Platform;

public enum AdapterState
{
    NotReady,
    Ready,
}
