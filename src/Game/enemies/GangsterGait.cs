using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// Carries a gangster's chase into its legs: the locomotion blend follows the agent's pace, and a fallen
/// gangster's agent stops, so the body stays where it dropped.
/// </summary>
public sealed class GangsterGait : Component
{
    private NavAgent? _agent;
    private AnimationController? _anim;
    private FighterEnemy? _fighter;

    protected override void OnCreated()
    {
        _agent = GetComponent<NavAgent>();
        _anim = GetComponent<AnimationController>();
        _fighter = GetComponent<FighterEnemy>();
    }

    protected override void OnFrame()
    {
        if (_agent is null || _anim is null)
        {
            return;
        }
        if (_fighter is { enemyHealthAmount: <= 0f })
        {
            _agent.Stop();
            _agent.Velocity = System.Numerics.Vector3.Zero;
            _anim.SetFloat("speed", 0f);
            return;
        }
        float pace = _agent.Speed > 0f ? _agent.Velocity.Length() / _agent.Speed : 0f;
        _anim.SetFloat("speed", Math.Clamp(pace, 0f, 1f));
    }
}
