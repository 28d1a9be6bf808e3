using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;
using Game.Player;

namespace Game.Scenes.Combat;

/// <summary>
/// Guns: a muzzle with its <see cref="WeaponLauncher"/>, the projectile template (tagged "Hit", carrying
/// its damage), the muzzle flash and the spark where shots land.
/// </summary>
public static class WeaponBuilder
{
    /// <summary>The templates the hit boxes take shots from.</summary>
    public const string Bullet = "bullet_normal";

    private static readonly Material Tracer = new("tracer", Color.FromHex(0xFFE27A)) { Emission = Color.FromHex(0xFFB02E), Unlit = true };
    private static readonly Material Flash = new("muzzle flash", Color.FromHex(0xFFF4C2).WithAlpha(0.9f)) { Emission = Color.FromHex(0xFFC24A), Unlit = true };

    /// <summary>A muzzle under <paramref name="parent"/> at <paramref name="at"/> (local), firing along the parent's forward axis.</summary>
    public static WeaponLauncher Gun(Scene scene, SceneObject parent, Vector3 at, int damage = 25, float interval = 0.4f, int ammo = 30,
        string template = Bullet, SceneObject? shooter = null)
    {
        SceneObject muzzle = scene.Create("Muzzle", parent);
        muzzle.Transform.LocalPosition = at;
        SceneObject flash = scene.Create("MuzzleFlash", muzzle);
        flash.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Flash; r.CastsShadows = false; });
        flash.Transform.LocalScale = new Vector3(0.22f, 0.22f, 0.35f);
        flash.SetActive(false);
        SceneObject bullet = Projectile(scene, template, damage, HitSparkBuilder.Template(scene, null, template + " spark"));
        ParticleEffect impact = HitSparkBuilder.Emitter(scene, null, template + " impact");
        return muzzle.AddComponent<WeaponLauncher>(w =>
        {
            w.projectile = bullet;
            w.fireInterval = interval;
            w.ammo = ammo;
            w.muzzleFlash = flash;
            w.impact = impact;
            w.shooter = shooter;
        });
    }

    /// <summary>An inactive projectile template named <paramref name="name"/>: a glowing streak dealing <paramref name="damage"/>.</summary>
    public static SceneObject Projectile(Scene scene, string name, int damage, SceneObject? hitFx)
    {
        SceneObject bullet = scene.Create(name);
        bullet.Tag = Tags.Hit;
        SceneObject streak = scene.Create("Tracer", bullet);
        streak.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = Tracer; r.CastsShadows = false; });
        bullet.AddComponent<SphereCollider>(c => { c.Radius = 0.05f; c.Enabled = false; });
        bullet.AddComponent<damageGiver>(d => { d.DamageToGive = damage; d.HitFx = hitFx; });
        bullet.AddComponent<Projectile>(p => p.tracer = streak);
        bullet.SetActive(false);
        return bullet;
    }
}
