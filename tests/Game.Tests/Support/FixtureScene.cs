using Engine.Scenes;

namespace Game.Tests.Support;

/// <summary>A small scene of the test's own on the game's host (physics and navigation included).</summary>
public static class FixtureScene
{
    public static GameTestHost Start(Action<Scene> build)
    {
        var t = new GameTestHost();
        t.Host.Scenes.Add("Fixture", build);
        t.Host.Start("Fixture");
        return t;
    }
}
