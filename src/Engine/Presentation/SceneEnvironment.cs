namespace Engine.Presentation;

/// <summary>The look around everything a scene draws: ambient light, fog and sky.</summary>
public sealed class SceneEnvironment
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);

    public Color Fog { get; set; } = Color.FromHex(0x9FB4C8);

    /// <summary>Fog starts at this distance from the camera.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Beyond this distance everything is fog-coloured.</summary>
    public float FogEnd { get; set; } = 160f;

    public bool FogEnabled { get; set; } = true;

    public Color SkyTop { get; set; } = Color.FromHex(0x4F7FB8);

    public Color SkyHorizon { get; set; } = Color.FromHex(0xB9CCDD);
}
