namespace Engine.Animation;

/// <summary>A pose reached at <paramref name="Time"/> seconds into a clip.</summary>
public readonly record struct PoseKey(float Time, Pose Pose);
