using Engine.Input;

namespace Engine.Automation;

/// <summary>One line of a script: at <see cref="At"/> real seconds since start, do <see cref="Action"/>.</summary>
public sealed record ScriptLine(int LineNumber, double At, ScriptAction Action, string[] Args, Key Key = Key.None);
