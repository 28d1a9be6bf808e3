using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>Scrolls the texture of its renderer's material by <see cref="Animationspeed"/> per second.</summary>
public sealed class Animationtexture : Component
{
    public Vector2 Animationspeed = new(-0.5f, 0f);
    public Vector2 uvOffset = Vector2.Zero;

    protected override void OnLateFrame()
    {
        uvOffset += Animationspeed * Time.FrameLength;
        if (GetComponent<MeshRenderer>() is { IsLive: true } renderer)
        {
            renderer.Material.TextureOffset = uvOffset;
        }
    }
}
