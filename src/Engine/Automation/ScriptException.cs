namespace Engine.Automation;

/// <summary>A script that cannot be read or a line that cannot be carried out; the message says which and why.</summary>
public sealed class ScriptException(string message) : Exception(message);
