using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Menus;

/// <summary>The open-level count "Tank1" as the selection screens read it: logged, then brought into 1..most and written back.</summary>
internal static class OpenLevels
{
    public static int Normalize(GameHost host, int most)
    {
        int stored = host.Prefs.GetInt(PrefKeys.Tank1);
        host.Log.Write("Open Tanks1 Level: " + stored.ToString(CultureInfo.InvariantCulture));
        if (stored <= 0)
        {
            host.Prefs.SetInt(PrefKeys.Tank1, 1);
        }
        else if (stored > most - 1)
        {
            host.Prefs.SetInt(PrefKeys.Tank1, most);
        }
        return host.Prefs.GetInt(PrefKeys.Tank1);
    }
}
