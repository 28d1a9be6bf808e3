using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Window;

/// <summary>Gives every <see cref="WindowFactAttribute"/> and <see cref="WindowTheoryAttribute"/> test the trait Category=Window.</summary>
public sealed class WindowCategory : ITraitDiscoverer
{
    public const string Name = "Window";

    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) => [new("Category", Name)];
}
