using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>Stand-in for the level's explosion effects until the street fights bring theirs.</summary>
public sealed class Explosion_G_Controllers : Component
{
    public SceneObject[] explosionparticles = [];
    public AudioClip? explosion;
    public AudioClip? explosioncar;

    public void onExplosiongenome(SceneObject burst)
    {
        Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>()?.PlayOneShot(explosion);
        if (explosionparticles.Length > 0)
        {
            Scene.Copy(explosionparticles[0], position: burst.Transform.Position, rotation: Quaternion.Identity);
        }
    }

    public void onExplosionCar(SceneObject player, SceneObject car)
    {
        Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>()?.PlayOneShot(explosioncar);
    }
}
