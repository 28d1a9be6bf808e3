using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;

namespace Game.Enemies;

/// <summary>
/// A stationary shooter (a watchtower gun): while the player is within 20 units it aims, turns to face
/// the player and asks its weapon to fire one second later, every frame, so that from a second after the
/// player came into range the weapon's own interval sets the rate of fire. Its death reaches the tracker.
/// </summary>
public sealed class EnemyShoot : Component
{
    public SceneObject Target = null!;
    public AnimationController anim = null!;
    public SceneObject? shoot;
    public SceneObject?[] WeaponLists = [];
    public int CurrentWeapon;
    public bool dead;

    // The fire requests due later: one game time per frame in range, a second ahead. A ring of times
    // instead of scheduled calls, so that a shooter in range costs no allocation per frame. It holds a
    // second of frames at up to 1024 a second, so that an unpaced window (250 a second and more) does not
    // grow it in play when a guard first opens fire.
    private const int RingRoom = 1024;

    private double[] _due = new double[RingRoom];
    private int _first;
    private int _count;

    protected override void OnCopied()
    {
        _due = new double[RingRoom];
        _first = _count = 0;
    }

    protected override void OnFirstFrame() => Target ??= Scene.FindWithTag(Tags.Player)!;

    protected override void OnFrame()
    {
        double now = Time.GameTime;
        while (_count > 0 && _due[_first] <= now)
        {
            _first = (_first + 1) % _due.Length;
            _count--;
            LaunchWeapon();
        }
        if (Target is null || dead || Vector3.Distance(Transform.Position, Target.Transform.Position) >= 20f)
        {
            return;
        }
        anim.SetBool("Shoot", true);
        Headings.FaceFlat(Transform, Target.Transform.Position);
        Request(now + 1.0);
    }

    private void Request(double due)
    {
        // While game time stands still (a dialog over the level) every frame would ask for the same moment;
        // one request fires the gun as well as many, and the ring must not grow for as long as the pause lasts.
        if (_count > 0 && _due[(_first + _count - 1) % _due.Length] >= due)
        {
            return;
        }
        if (_count == _due.Length)
        {
            var grown = new double[_due.Length * 2];
            for (int i = 0; i < _count; i++)
            {
                grown[i] = _due[(_first + i) % _due.Length];
            }
            _due = grown;
            _first = 0;
        }
        _due[(_first + _count) % _due.Length] = due;
        _count++;
    }

    /// <summary>Fire requests still waiting for their moment.</summary>
    public int PendingRequests => _count;

    public void LaunchWeapon()
    {
        if (CurrentWeapon < WeaponLists.Length && WeaponLists[CurrentWeapon] is { } weapon)
        {
            weapon.GetComponent<WeaponLauncher>()?.Shoot();
        }
    }

    public void Die()
    {
        dead = true;
        anim.SetTrigger("Dead");
        if (shoot is not null)
        {
            Scene.Destroy(shoot);
        }
        Schedule(nameof(offthis_obj), 5f);
        LevelHandler_QM52.instance?.EnemyKilled();
    }

    public void onHit() => anim.SetTrigger("Hit");

    public void offthis_obj() => Owner.SetActive(false);
}
