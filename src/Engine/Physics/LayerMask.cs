namespace Engine.Physics;

/// <summary>A set of physics layers, one bit per layer index.</summary>
public readonly record struct LayerMask(uint Bits)
{
    /// <summary>Every layer except "Ignore Raycast", the default of queries.</summary>
    public static readonly LayerMask Everything = new(~(1u << PhysicsLayers.IgnoreRaycast));

    public static readonly LayerMask Nothing = new(0u);

    public bool Contains(int layer) => layer is >= 0 and < PhysicsLayers.Count && (Bits & (1u << layer)) != 0;

    /// <summary>The mask of the named layers; an unknown name is an error in the caller's data.</summary>
    public static LayerMask Of(params string[] names)
    {
        uint bits = 0;
        foreach (string name in names)
        {
            int index = PhysicsLayers.IndexOf(name);
            if (index < 0)
            {
                throw new ArgumentException($"No physics layer is named '{name}'.", nameof(names));
            }
            bits |= 1u << index;
        }
        return new LayerMask(bits);
    }

    public static LayerMask Layer(int index) => new(1u << index);

    public LayerMask With(int layer) => new(Bits | (1u << layer));
}
