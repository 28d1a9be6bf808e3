using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>A camera: the renderer draws the scene from every live camera, lowest depth first.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the main camera, whose audio source plays a level's music.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>Far clipping distance: nothing farther is drawn.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in order of depth; a higher depth draws over a lower one.</summary>
    public int Depth { get; set; }

    public Color Background { get; set; } = Color.FromHex(0x87A9C9);

    /// <summary>Whether the camera clears to its background before drawing (false: draws over the cameras below it).</summary>
    public bool ClearsBackground { get; set; } = true;
}
