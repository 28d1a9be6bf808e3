namespace Engine.Scenes;

/// <summary>
/// Sets where a component type runs among the others in every phase of the frame: lower first, 0 by
/// default; components of equal order run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
