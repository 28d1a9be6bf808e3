using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.Enemies;

/// <summary>
/// The health of an armed enemy: a bar filled from 0 to 1 that every blow from an object tagged "Hit"
/// lowers by 0.2, with a reaction, sounds and the bar shown for two seconds. A blow from a giant empties a
/// gunman's bar at once. Blows are ignored while the player stands 15 or more away. The blow that empties
/// the bar kills the enemy and removes this component, so that later blows do nothing.
/// </summary>
public sealed class ShooterHealth : Component
{
    public SceneObject HealthBar = null!;
    public SceneObject Target = null!;
    public AudioClip[] clips = [];

    protected override void OnFirstFrame() => Target ??= Scene.FindWithTag(Tags.Player)!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Hit))
        {
            EnemyHealth();
        }
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Hit))
        {
            EnemyHealth();
        }
    }

    public void EnemyHealth()
    {
        if (!Enabled || Target is null || System.Numerics.Vector3.Distance(Transform.Position, Target.Transform.Position) >= 15f)
        {
            return;
        }
        GetComponent<AudioSource>()?.Play();
        UiImage bar = HealthBar.GetComponent<UiImage>()!;
        ShooterControler? gunman = GetComponent<ShooterControler>();
        EnemyShoot? turret = GetComponent<EnemyShoot>();
        if (gunman is not null && RobotTransform_QM52.isHulk)
        {
            bar.FillAmount = 0f;
        }
        HealthBar.Parent?.SetActive(true);
        Schedule(nameof(offhealth), 2f);
        bar.FillAmount -= 0.2f;
        if (bar.FillAmount <= 0f)
        {
            if (turret is not null)
            {
                turret.Die();
            }
            else
            {
                gunman?.Die();
            }
            // Off at once, so a second blow in this frame is ignored too; removed at the frame's end.
            Enabled = false;
            Scene.Destroy(this);
        }
        else if (turret is not null)
        {
            turret.onHit();
        }
        else
        {
            gunman?.onHit();
        }
        if (clips.Length > 0)
        {
            AudioClip clip = clips[Host.Random.Next(0, clips.Length)];
            Host.Audio.PlayAt(clip, Scene.FindWithTag(Tags.MainCamera)?.Transform.Position ?? Transform.Position);
        }
    }

    public void offhealth()
    {
        GetComponent<AudioSource>()?.Stop();
        HealthBar.Parent?.SetActive(false);
    }
}
