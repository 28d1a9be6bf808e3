namespace Game.Scenes.Levels.Prison;

/// <summary>The names of the burning-building scene's placed parts.</summary>
internal static class BurningParts
{
    public const string Fire = "AdminFire";
    public const string CameraRig = "FireCam";
}
