using Engine.Presentation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>A flickering light: it flips between its own colour and <see cref="distortColor"/> at irregular
/// intervals of between half and the whole of <see cref="blinkFrequency"/>.</summary>
public sealed class distortedLight : Component
{
    public Color distortColor = Color.White;
    public Color baseColor;
    public float blinkFrequency = 1f;
    public float blinkIterator;
    public Light myLight = null!;

    protected override void OnCreated()
    {
        myLight = GetComponent<Light>()!;
        baseColor = myLight.Color;
    }

    protected override void OnFrame()
    {
        blinkIterator += Time.FrameLength;
        if (blinkIterator >= blinkFrequency)
        {
            blinkIterator = (float)(Host.Random.NextDouble() * blinkFrequency) / 2f;
            myLight.Color = myLight.Color != distortColor ? distortColor : baseColor;
        }
    }
}
