using Engine.Animation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>The pick-up demonstration: the carried figure starts its animation after 4 seconds and is taken
/// up by the carrier at 6.6 seconds.</summary>
public sealed class Playtutorial : Component
{
    public SceneObject player = null!;
    public SceneObject player1 = null!;

    protected override void OnCreated()
    {
        Schedule(nameof(readytopick), 4f);
        Schedule(nameof(makechild), 6.6f);
    }

    public void readytopick() => player1.GetComponent<AnimationController>()?.SetTrigger("playanim");

    public void makechild()
    {
        player1.SetParent(player);
        player1.Transform.Position = player.Transform.LocalPosition;
        player1.Transform.Rotation = player.Transform.LocalRotation;
    }
}
