namespace Engine.Physics;

/// <summary>
/// The named physics layers of the game. A scene object's <see cref="Scenes.SceneObject.Layer"/> is an
/// index into this table; ray casts and overlaps take a <see cref="LayerMask"/> built from the names.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Head = 8;
    public const int Body = 9;
    public const int Ground = 10;
    public const int Walls = 11;
    public const int Props = 12;
    public const int Player = 13;
    public const int Enemy = 14;
    public const int Trigger = 15;

    private static readonly string?[] Names = BuildNames();

    /// <summary>Number of layer slots; a mask holds one bit per slot.</summary>
    public const int Count = 32;

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The layer's name, or an empty string for an unnamed slot.</summary>
    public static string NameOf(int index) => index is >= 0 and < Count ? Names[index] ?? "" : "";

    private static string?[] BuildNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Head] = "Head";
        names[Body] = "Body";
        names[Ground] = "Ground";
        names[Walls] = "Walls";
        names[Props] = "Props";
        names[Player] = "Player";
        names[Enemy] = "Enemy";
        names[Trigger] = "Trigger";
        return names;
    }
}
