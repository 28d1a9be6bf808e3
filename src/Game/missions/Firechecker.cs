using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>
/// The fire zone of the burning building: <see cref="Firecheck"/> is true while the player stands in it,
/// which is when a spray can reach the fire.
/// </summary>
public sealed class Firechecker : Component
{
    public static bool Firecheck;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player))
        {
            Firecheck = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player))
        {
            Firecheck = false;
        }
    }

    // A zone switched off (the fire is out) reports no exit, so the player no longer counts as inside.
    protected override void OnDisabled() => Firecheck = false;

    /// <summary>Back to the value of a fresh process.</summary>
    internal static void Reset() => Firecheck = false;
}
