namespace Engine.Automation;

public enum ScriptAction
{
    /// <summary>Press the first live, interactable button bound to an operation.</summary>
    Tap,
    Press,
    Release,
    /// <summary>Call an operation of the first live component of a class.</summary>
    Call,
    /// <summary>Print an object's world position and whether it is active.</summary>
    Dump,
    Screenshot,
    /// <summary>Move the mouse to a window position and click the left button there.</summary>
    Click,
    /// <summary>Print the screen's layout faults (overlapping controls, text outside its box), or that there are none.</summary>
    Layout,
    Quit,
    /// <summary>Hold the script until the named scene is the active one; later times count from then.</summary>
    WaitScene,
    /// <summary>Hold the script until a log line containing the text is written; later times count from then.</summary>
    WaitLog,
}
