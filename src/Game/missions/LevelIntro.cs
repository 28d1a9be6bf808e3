using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>Starts a level each time the intro object becomes active: first the objectives, then the start
/// gate that holds the level frozen until Play is pressed.</summary>
public sealed class LevelIntro : Component
{
    public float delay;

    protected override void OnEnabled() => EndIt();

    public void EndIt()
    {
        LevelHandler_QM52.instance.InitObjeiveMech();
        Game_Play_QM52.instance.Startfunc();
    }
}
