namespace Game.Scenes.Levels.Prison;

/// <summary>How a level's objective objects are named: "Key 2.1" is the key of objective 1 of level index 2.</summary>
internal enum StepKindName
{
    Key,
    Door,
    Exit,
}
