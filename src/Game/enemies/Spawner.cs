using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// An invisible marker that drops copies of <see cref="ObjectSpawn"/> from 20 units above a random point of
/// the square of half-width <see cref="Radiun"/> around it, one every <see cref="TimeSpawn"/> seconds of game
/// time, while fewer than <see cref="ObjectCount"/> objects tagged "Enemy" are active in the whole scene.
/// Each copy gets a random whole scale from 5 to 19; a template is usually kept inactive, so the copy is
/// switched on as it is made.
/// </summary>
public sealed class Spawner : Component
{
    public SceneObject? ObjectSpawn;
    public float timeSpawnTemp;
    public float TimeSpawn = 20f;
    public float ObjectCount;
    public int Radiun;

    /// <summary>Copies made so far.</summary>
    public int Spawned;

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { } marker)
        {
            marker.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (ObjectSpawn is null || Time.GameTime < timeSpawnTemp + TimeSpawn || TagCount.Active(Scene, Tags.Enemy) >= ObjectCount)
        {
            return;
        }
        int x = Host.Random.Next(-Radiun, Radiun);
        int z = Host.Random.Next(-Radiun, Radiun);
        SceneObject copy = Scene.Copy(ObjectSpawn, position: Transform.Position + new Vector3(x, 20f, z), rotation: Quaternion.Identity);
        int s = Host.Random.Next(5, 20);
        copy.Transform.LocalScale = new Vector3(s);
        copy.SetActive(true);
        timeSpawnTemp = (float)Time.GameTime;
        Spawned++;
    }
}
