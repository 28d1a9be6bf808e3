using Engine.Input;

namespace Engine.Automation;

/// <summary>One line of a script: at <see cref="At"/> real seconds since start (or since the last wait
/// ended), do <see cref="Action"/>.</summary>
public sealed record ScriptLine(int LineNumber, double At, ScriptAction Action, string[] Args, Key Key = Key.None);
