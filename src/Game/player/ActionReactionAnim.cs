using Engine.Animation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Six buttons that play the hero's attacks straight away, whatever the hero is doing, each first
/// turning the hero to the last of its opponents (a demonstration bench for the moves).
/// </summary>
public sealed class ActionReactionAnim : Component
{
    public SceneObject player = null!;
    public SceneObject[] enemy = [];

    public void PunchButton1() => Play(1);

    public void PunchButton2() => Play(2);

    public void PunchButton3() => Play(3);

    public void KickButton1() => Play(4);

    public void KickButton2() => Play(5);

    public void KickButton3() => Play(6);

    public void ResetHitNumber() => Animator?.SetInteger("HitNumber", 0);

    /// <summary>Turns the hero to look at the last opponent.</summary>
    public void LookAtEnemy()
    {
        if (enemy.Length > 0)
        {
            player.Transform.LookAt(enemy[^1].Transform.Position);
        }
    }

    private AnimationController? Animator => player.GetComponent<AnimationController>();

    private void Play(int number)
    {
        LookAtEnemy();
        Animator?.SetInteger("HitNumber", number);
        Animator?.SetTrigger("HitTrigger");
        Schedule(nameof(ResetHitNumber), 0.1f);
    }
}
