using Engine.Scenes;
using Engine.UI;

namespace Game.Menus.Widgets;

/// <summary>
/// Keeps the "more games" column honest: an icon's box shows only once its picture has arrived, and the
/// column's title only while some icon shows, so offline there are no empty grey squares to click. The
/// icons keep running while hidden, so a picture that arrives later still appears.
/// </summary>
public sealed class CrossPromoColumn : Component
{
    /// <summary>Each icon's picture.</summary>
    public UiImage[] icons = [];

    /// <summary>Each icon's box, in the same order.</summary>
    public UiImage[] boxes = [];

    public SceneObject? title;

    protected override void OnLateFrame()
    {
        bool any = false;
        for (int i = 0; i < icons.Length; i++)
        {
            // The icon shows its picture itself once it has one; the box and the click follow it.
            bool has = icons[i].Enabled && icons[i].Sprite is not null;
            any |= has && icons[i].Owner.ActiveInHierarchy;
            if (boxes[i].Enabled != has)
            {
                boxes[i].Enabled = has;
                if (icons[i].GetComponent<UiButton>() is { } button)
                {
                    button.Enabled = has;
                }
            }
        }
        if (title is not null && title.ActiveSelf != any)
        {
            title.SetActive(any);
        }
    }
}
