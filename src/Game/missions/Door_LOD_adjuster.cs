using Engine.Scenes;

namespace Game.Missions;

/// <summary>Keeps a door's low-detail copy where the full-detail door is, every frame.</summary>
public sealed class Door_LOD_adjuster : Component
{
    public Transform? Door_LOD0;
    public Transform? Door_LOD1;

    protected override void OnFrame()
    {
        if (Door_LOD0 is null || Door_LOD1 is null)
        {
            return;
        }
        if (Door_LOD1.Rotation != Door_LOD0.Rotation)
        {
            Door_LOD1.Rotation = Door_LOD0.Rotation;
        }
        if (Door_LOD1.Position != Door_LOD0.Position)
        {
            Door_LOD1.Position = Door_LOD0.Position;
        }
    }
}
