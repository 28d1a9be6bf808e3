using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// The level's explosions: a bursting object, and a car blown up by the hero's kick, which is flung
/// along the way the hero faces.
/// </summary>
public sealed class Explosion_G_Controllers : Component
{
    /// <summary>Effect templates: entry 0 for a burst object, entry 1 for a car.</summary>
    public SceneObject[] explosionparticles = [];
    public AudioClip? explosion;
    public AudioClip? explosioncar;

    /// <summary>Seconds an effect copy lives; its burst has died away by then.</summary>
    private const float EffectLife = 3f;
    private const float CarImpulse = 20000f;

    public void onExplosiongenome(SceneObject burst)
    {
        PlayOnCamera(explosion);
        Spawn(0, burst.Transform.Position);
    }

    public void onExplosionCar(SceneObject player, SceneObject car)
    {
        PlayOnCamera(explosioncar);
        Spawn(1, car.Transform.Position);
        car.GetComponent<RigidBody>()?.AddImpulse(player.Transform.Forward * CarImpulse);
    }

    private void PlayOnCamera(AudioClip? clip)
    {
        if (Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>() is { } source)
        {
            // The blasts are synthesised at the level they sound at (0.4 of full), so they play as they are.
            source.PlayOneShot(clip);
        }
    }

    private void Spawn(int entry, Vector3 at)
    {
        if (entry < explosionparticles.Length && explosionparticles[entry] is { } template)
        {
            SceneObject copy = Scene.Copy(template, null, at, Quaternion.Identity);
            copy.SetActive(true);
            Scene.Destroy(copy, EffectLife);
        }
    }
}
