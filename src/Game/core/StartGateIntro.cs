using Engine.Scenes;

namespace Game.Core;

/// <summary>Puts the level behind its start gate each time the intro object becomes active.</summary>
public sealed class StartGateIntro : Component
{
    protected override void OnEnabled() => Game_Play_QM52.instance.Startfunc();
}
