using System.Numerics;
using Engine.Scenes;

namespace Game.Platform.Weapons;

/// <summary>
/// Stand-in gun of the weapon kit: <see cref="Fire"/> lets a round leave the muzzle when
/// <see cref="FireInterval"/> has passed since the last one and ammunition is left, with a muzzle flash.
/// Rounds are copies of <see cref="Projectile"/> kept in a small pool and reused.
/// </summary>
public sealed class WeaponLauncher : Component
{
    public SceneObject? Projectile;
    public SceneObject? MuzzleFlash;
    public float FireInterval = 0.5f;
    /// <summary>Rounds left; below 0 the gun never runs dry.</summary>
    public int Ammunition = -1;
    public int Shots;

    private const int PoolSize = 6;
    private SceneObject[] _pool = [];
    private int _next;
    private double _lastShot = double.NegativeInfinity;

    protected override void OnCopied()
    {
        _pool = [];
        _next = 0;
        _lastShot = double.NegativeInfinity;
    }

    public void Fire()
    {
        if (Projectile is null || Ammunition == 0 || Time.GameTime - _lastShot < FireInterval)
        {
            return;
        }
        _lastShot = Time.GameTime;
        if (Ammunition > 0)
        {
            Ammunition--;
        }
        Shots++;
        if (_pool.Length == 0)
        {
            _pool = new SceneObject[PoolSize];
            for (int i = 0; i < PoolSize; i++)
            {
                _pool[i] = Scene.Copy(Projectile);
                _pool[i].Name = Projectile.Name + "(Clone)";
                _pool[i].SetActive(false);
            }
        }
        SceneObject round = _pool[_next];
        _next = (_next + 1) % PoolSize;
        round.SetActive(false);
        round.Transform.Position = Transform.Position;
        round.Transform.Rotation = Transform.Rotation;
        round.SetActive(true);
        if (MuzzleFlash is not null)
        {
            MuzzleFlash.SetActive(true);
            Schedule(nameof(HideFlash), 0.06f);
        }
    }

    public void HideFlash() => MuzzleFlash?.SetActive(false);

    public Vector3 Muzzle => Transform.Position;
}
