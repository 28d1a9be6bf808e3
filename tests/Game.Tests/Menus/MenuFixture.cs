/*
 * Opens a menu scene on a fresh host, with an optional step beforehand for seeding preferences,
 * and finds its objects by name, throwing when none matches.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>Starting a menu scene on a fresh game and looking at its objects.</summary>
internal static class MenuFixture
{
    public static GameTestHost Open(string sceneName, Action<GameTestHost>? before = null)
    {
        var g = new GameTestHost();
        before?.Invoke(g);
        g.Host.Start(sceneName);
        g.Frames(1);
        return g;
    }

    public static SceneObject Object(this GameTestHost g, string name) =>
        g.Scene.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object '{name}'");

    public static bool IsUnlocked(this GameTestHost g, string name)
    {
        SceneObject entry = g.Object(name);
        // Needs the lock mark as the entry's first child: unlocked means an interactable button
        // and that child switched off.
        return entry.GetComponent<UiButton>()!.Interactable && !entry.Transform.Children[0].Owner.ActiveSelf;
    }

    public static int Pref(this GameTestHost g, string key) => g.Host.Prefs.GetInt(key);
}
