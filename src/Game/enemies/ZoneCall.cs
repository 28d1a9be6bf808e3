using Engine.Physics;
using Engine.Scheduling;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>A trip zone: when the player walks into its trigger it calls <see cref="Operation"/> on
/// <see cref="Target"/> (a mine's trip wire).</summary>
public sealed class ZoneCall : Component
{
    public Component Target = null!;
    public string Operation = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player))
        {
            OperationTable.Invoke(Target, Operation);
        }
    }
}
