using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>A zone that changes how far the camera sees when the player walks in: 50 for an inner zone,
/// 100 for an outer one (outer wins when both are set).</summary>
#pragma warning disable CS8981 // The scene data binds the class by this name.
public sealed class camracontrol : Component
#pragma warning restore CS8981
{
    public const float InnerRange = 50f;
    public const float OuterRange = 100f;

    public bool inner;
    public bool outer;
    public SceneObject? Camra;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player) || Camra?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        if (inner)
        {
            camera.FarClip = InnerRange;
        }
        if (outer)
        {
            camera.FarClip = OuterRange;
        }
    }
}
