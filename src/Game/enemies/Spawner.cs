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
/// switched on as it is made. The first <see cref="ObjectCount"/> copies are made at load, warmed up and
/// kept inactive until their turn, so that the first wave costs play nothing.
/// </summary>
public sealed class Spawner : Component, IWarmUp
{
    public SceneObject? ObjectSpawn;
    public float timeSpawnTemp;
    public float TimeSpawn = 20f;
    public float ObjectCount;
    public int Radiun;

    /// <summary>Copies made so far.</summary>
    public int Spawned;

    private Queue<SceneObject> _ready = new();
    private bool _warm;

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { } marker)
        {
            marker.Enabled = false;
        }
    }

    // A copied spawner fills a pool of its own.
    protected override void OnCopied()
    {
        _ready = new Queue<SceneObject>();
        _warm = false;
    }

    /// <summary>Makes as many copies as may be out at once; only of a template kept inactive, whose copies
    /// wait unseen.</summary>
    public void WarmUp()
    {
        if (_warm || ObjectSpawn is null || ObjectSpawn.ActiveSelf)
        {
            return;
        }
        _warm = true;
        for (int i = 0; i < ObjectCount; i++)
        {
            SceneObject copy = Scene.Copy(ObjectSpawn, position: Transform.Position, rotation: Quaternion.Identity);
            SceneWarmUp.Run(copy);
            _ready.Enqueue(copy);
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
        Vector3 at = Transform.Position + new Vector3(x, 20f, z);
        SceneObject copy;
        if (_ready.Count > 0)
        {
            copy = _ready.Dequeue();
            copy.Transform.Position = at;
            copy.Transform.Rotation = Quaternion.Identity;
        }
        else
        {
            copy = Scene.Copy(ObjectSpawn, position: at, rotation: Quaternion.Identity);
        }
        int s = Host.Random.Next(5, 20);
        copy.Transform.LocalScale = new Vector3(s);
        copy.SetActive(true);
        timeSpawnTemp = (float)Time.GameTime;
        Spawned++;
    }
}
