using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Menus;

/// <summary>Names the costume the shop shows, and what buying it costs, whenever the shown costume changes.</summary>
public sealed class CostumeCaption : Component
{
    public UiText nameText = null!;
    public UiText confirmText = null!;

    private int _shown = -1;

    protected override void OnFrame()
    {
        int index = Math.Clamp(Host.Prefs.GetInt(PrefKeys.MyPlayers), 0, HeroCostumes.All.Length - 1);
        if (index == _shown)
        {
            return;
        }
        _shown = index;
        HeroCostume costume = HeroCostumes.All[index];
        nameText.Text = costume.Name;
        confirmText.Text = "Buy " + costume.Name + " for $" + costume.Price.ToString(CultureInfo.InvariantCulture) + "?";
    }
}
