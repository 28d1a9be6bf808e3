using Engine.Scenes;

namespace Engine.UI;

/// <summary>Finds buttons by what they do, the way scripts and tests press them.</summary>
public static class ButtonLookup
{
    /// <summary>The first live, interactable button bound to <paramref name="operation"/>, in hierarchy order.</summary>
    public static UiButton? FirstBoundTo(Scene scene, string operation)
    {
        foreach (SceneObject o in scene.AllObjects())
        {
            if (o.ActiveInHierarchy && o.GetComponent<UiButton>() is { IsLive: true, Interactable: true } b && b.IsBoundTo(operation))
            {
                return b;
            }
        }
        return null;
    }
}
