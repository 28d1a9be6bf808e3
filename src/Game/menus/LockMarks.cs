using Engine.Scenes;
using Engine.UI;

namespace Game.Menus;

/// <summary>The unlocking the list screens share: each list entry is a button whose first child is its lock mark.</summary>
public static class LockMarks
{
    /// <summary>Makes the first <paramref name="open"/> entries usable and takes their lock marks off.</summary>
    public static void Open(SceneObject[] entries, int open)
    {
        int count = Math.Min(open, entries.Length);
        for (int i = 0; i < count; i++)
        {
            SceneObject entry = entries[i];
            if (entry.GetComponent<UiButton>() is { } button)
            {
                button.Interactable = true;
            }
            if (entry.Transform.Children.Count > 0)
            {
                entry.Transform.Children[0].Owner.SetActive(false);
            }
        }
    }
}
