using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Platform.Weapons;

/// <summary>
/// A gun's muzzle: on request it fires a copy of its projectile template along its forward axis, but only
/// once <see cref="fireInterval"/> seconds of game time have passed since its previous shot and while it
/// has ammunition, so callers may ask every frame. Copies are named after the template with "(Clone)",
/// kept and reused once spent. As many as can be in flight at once are made before play (see
/// <see cref="WarmUp"/>), so a firefight makes no new objects. Each shot shows the muzzle flash for a moment.
/// </summary>
public sealed class WeaponLauncher : Component, IWarmUp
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
    private bool _prepared;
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

    // A gun made in play, after its scene's warm-up (a copy no pool held), makes its shots before it fires.
    protected override void OnFirstFrame() => WarmUp();

    /// <summary>
    /// Makes the shots this gun can have in flight at once: a shot lasts its lifetime at most and a new one
    /// leaves every interval, so no more than that many (and no more than its ammunition) are ever out.
    /// </summary>
    public void WarmUp()
    {
        if (_prepared || projectile is null)
        {
            return;
        }
        _prepared = true;
        float lifetime = projectile.GetComponent<Projectile>()?.lifetime ?? 0f;
        int cap = (int)MathF.Ceiling(lifetime / MathF.Max(fireInterval, 0.02f)) + 1;
        if (!infiniteAmmo)
        {
            cap = Math.Min(cap, ammo);
        }
        _shots.Capacity = Math.Max(_shots.Capacity, cap);
        while (_shots.Count < cap)
        {
            _shots.Add(MakeShot());
        }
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
        _prepared = false;
        _lastShot = double.NegativeInfinity;
        _flashLeft = 0f;
    }

    /// <summary>A spent shot of this launcher, or a new copy of the template (when the interval was
    /// shortened after the shots were made, or a shot was destroyed).</summary>
    private Projectile NextShot()
    {
        for (int i = 0; i < _shots.Count; i++)
        {
            if (!_shots[i].Owner.ActiveSelf && !_shots[i].Owner.IsDestroyed)
            {
                return _shots[i];
            }
        }
        Projectile shot = MakeShot();
        _shots.Add(shot);
        return shot;
    }

    private Projectile MakeShot()
    {
        SceneObject copy = Scene.Copy(projectile, position: Transform.Position);
        copy.Name = projectile.Name + "(Clone)";
        Projectile shot = copy.GetComponent<Projectile>()
            ?? throw new InvalidOperationException($"The projectile template '{projectile.Name}' has no Projectile.");
        return shot;
    }
}
