using Engine.Scenes;
using Engine.Scheduling;

namespace Game.Scenes.Shell;

/// <summary>
/// Has the operations of every component class in the play scene looked up while it loads, so that the
/// first scheduled call or button press of each in play finds its delegate made. Only play scenes carry
/// it: a menu's frames cost little either way, and the first one's start comes before anything else.
/// </summary>
public sealed class OperationsWarmUp : Component, IWarmUp
{
    public void WarmUp()
    {
        foreach (SceneObject o in Scene.AllObjects())
        {
            IReadOnlyList<Component> parts = o.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                OperationTable.Prepare(parts[i].GetType());
            }
        }
    }
}
