using System.Numerics;
using Engine.Scenes;
using Game.Player;

namespace Game.Missions;

/// <summary>
/// The jet of water the hero sprays: its droplets (the children) stream forward from the object along a
/// shallow arc of <see cref="length"/> units towards <see cref="target"/> and start again at the nozzle, so the
/// jet flows while it is on.
/// </summary>
public sealed class WaterJet : Component
{
    public float length = 5f;
    public float speed = 9f;

    /// <summary>How far the far end of the jet drops below the nozzle.</summary>
    public float droop = 1.2f;

    /// <summary>The hero whose hands the jet leaves; the nozzle rises with a bigger body.</summary>
    public BasicBehaviour? hero;

    /// <summary>Where the nozzle sits on a body of size 1, from the hero's feet.</summary>
    public Vector3 nozzle = new(0f, 1.1f, -0.8f);

    /// <summary>What the jet is aimed at (the fire), whichever way the hero faces; null: straight ahead.</summary>
    public Transform? target;

    private float _travel;

    protected override void OnFrame()
    {
        _travel = (_travel + Time.FrameLength * speed) % length;
        Transform t = Transform;
        if (hero is not null)
        {
            t.LocalPosition = nozzle * hero.FormSize;
        }
        if (target is not null)
        {
            Vector3 at = target.Position;
            t.LookAt(at with { Y = t.Position.Y });
        }
        IReadOnlyList<Transform> drops = t.Children;
        int count = drops.Count;
        for (int i = 0; i < count; i++)
        {
            float d = (_travel + i * length / count) % length;
            float f = d / length;
            Transform drop = drops[i];
            drop.LocalPosition = new Vector3(0f, -droop * f * f, -d);
            float size = 0.18f + 0.35f * f;
            drop.LocalScale = new Vector3(size);
        }
    }
}
