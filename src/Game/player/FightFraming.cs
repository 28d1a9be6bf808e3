using System.Numerics;
using Engine.Scenes;
using Game.Enemies;

namespace Game.Player;

/// <summary>
/// Keeps both fighters in the picture: once the hero's camera has placed itself, this slides it across
/// to centre the hero and the nearest gangster still standing, and draws it back as far as their spread
/// asks. It eases in when a gangster comes near and out when none is. It runs after the hero's camera,
/// in the late step.
/// </summary>
[ExecutionOrder(50)]
public sealed class FightFraming : Component
{
    public Transform? hero;

    /// <summary>The level's gangsters; the nearest active one still standing is framed.</summary>
    public FighterEnemy[] gangsters = [];

    /// <summary>A gangster farther off than this is left out of the picture.</summary>
    public float engageRange = 9f;

    /// <summary>How much the camera draws back per unit the two stand apart.</summary>
    public float spreadPullBack = 0.7f;

    /// <summary>How far the camera steps aside, so a gangster straight ahead is not hidden behind the hero.</summary>
    public float sideStep = 1.3f;

    private float _blend;
    private Vector3 _offset;

    protected override void OnLateFrame()
    {
        if (hero is null)
        {
            return;
        }
        FighterEnemy? nearest = Nearest();
        float rate = Math.Min(1f, Time.RealFrameLength * 3f);
        _blend += ((nearest is null ? 0f : 1f) - _blend) * rate;
        if (nearest is not null)
        {
            Vector3 between = nearest.Transform.Position - hero.Position;
            between.Y = 0f;
            // Half-way across, back along the view as far as the two stand apart, and a little aside.
            Vector3 wanted = between * 0.5f - Transform.Forward * (between.Length() * spreadPullBack) + Transform.Right * sideStep;
            _offset += (wanted - _offset) * rate;
        }
        Transform.Position += _offset * _blend;
    }

    private FighterEnemy? Nearest()
    {
        FighterEnemy? nearest = null;
        float best = engageRange * engageRange;
        foreach (FighterEnemy g in gangsters)
        {
            if (!g.Owner.ActiveInHierarchy || g.enemyHealthAmount <= 0f)
            {
                continue;
            }
            float d = Vector3.DistanceSquared(g.Transform.Position, hero!.Position);
            if (d < best)
            {
                best = d;
                nearest = g;
            }
        }
        return nearest;
    }
}
