namespace OrvAdSdk;

/// <summary>One attribute of an "IDs" element: its name, whether a missing one stops the parse, and where its value goes.</summary>
public sealed record ConfigAttribute(string Name, bool Required, Action<string> Store);
