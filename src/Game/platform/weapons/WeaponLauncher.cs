using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Platform.Weapons;

/// <summary>
/// A gun's muzzle: on request it fires a copy of its projectile template along its forward axis, but only
/// once <see cref="fireInterval"/> seconds of game time have passed since its previous shot and while it
/// has ammunition, so callers may ask every frame. Copies are named after the template with "(Clone)",
/// kept and reused once spent, so a firefight makes no new objects after its first volley. Each shot
/// shows the muzzle flash for a moment.
/// </summary>
public sealed class WeaponLauncher : Component
{
    /// <summary>Seconds the muzzle flash stays lit after a shot.</summary>
    public const float FlashSeconds = 0.06f;

    /// <summary>The projectile template (inactive; it carries a <see cref="Projectile"/>).</summary>
    public SceneObject projectile = null!;

    /// <summary>Shortest time between two shots, in seconds of game time.</summary>
    public float fireInterval = 0.4f;

    /// <summary>Shots left; with <see cref="infiniteAmmo"/> it is not spent.</summary>
    public int ammo = 30;

    public bool infiniteAmmo;

    /// <summary>The flash object at the muzzle; may be empty.</summary>
    public SceneObject? muzzleFlash;

    /// <summary>The spark burst where this gun's shots land; may be empty.</summary>
    public ParticleEffect? impact;

    /// <summary>The character holding the gun, whose own parts its shots pass; may be empty.</summary>
    public SceneObject? shooter;

    private List<Projectile> _shots = [];
    private double _lastShot = double.NegativeInfinity;
    private float _flashLeft;

    /// <summary>Shots fired since the launcher was made.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>The fire operation: a shot leaves only when the interval has passed and ammunition is left.</summary>
    public bool Shoot()
    {
        double now = Time.GameTime;
        if (now - _lastShot < fireInterval || (!infiniteAmmo && ammo <= 0))
        {
            return false;
        }
        _lastShot = now;
        if (!infiniteAmmo)
        {
            ammo--;
        }
        ShotsFired++;
        Projectile shot = NextShot();
        shot.Impact = impact;
        shot.Owner.SetActive(true);
        shot.Launch(Transform.Position, Transform.Forward, shooter);
        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            _flashLeft = FlashSeconds;
        }
        return true;
    }

    // The flash is timed here rather than by a scheduled call, so that steady fire makes no garbage.
    protected override void OnFrame()
    {
        if (_flashLeft <= 0f)
        {
            return;
        }
        _flashLeft -= Time.FrameLength;
        if (_flashLeft <= 0f)
        {
            muzzleFlash?.SetActive(false);
        }
    }

    // The original's shots live outside it and stay the original's; a copy fills a pool of its own.
    protected override void OnCopied()
    {
        _shots = [];
        _lastShot = double.NegativeInfinity;
        _flashLeft = 0f;
    }

    /// <summary>A spent shot of this launcher, or a new copy of the template.</summary>
    private Projectile NextShot()
    {
        for (int i = 0; i < _shots.Count; i++)
        {
            if (!_shots[i].Owner.ActiveSelf && !_shots[i].Owner.IsDestroyed)
            {
                return _shots[i];
            }
        }
        SceneObject copy = Scene.Copy(projectile, position: Transform.Position);
        copy.Name = projectile.Name + "(Clone)";
        Projectile shot = copy.GetComponent<Projectile>()
            ?? throw new InvalidOperationException($"The projectile template '{projectile.Name}' has no Projectile.");
        _shots.Add(shot);
        return shot;
    }
}
