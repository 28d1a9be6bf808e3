/*
 * Appends each hook and operation to a list as "label.what", so that a test can compare the order
 * of calls with an expected list. Recorders given the same Journal produce one interleaved order,
 * with Label telling them apart. Steps does the same for a routine that waits between its entries.
 */
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;

namespace Engine.Tests.Support;

/// <summary>A component that writes every hook it receives, and its operations, to a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with a list of its own; assign one list to several to see their
    /// relative order.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Recorder? Partner;

    public SceneObject? Target;

    public int[] Numbers = [1, 2, 3];

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnEnabled() => Note("enabled");

    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnFixedStep() => Note("fixed");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    /// <summary>
    /// Any pass that is not a layout pass is written as "draw".
    /// </summary>
    protected internal override void OnInterface(InterfacePass pass) => Note(pass.Kind == InterfacePassKind.Layout ? "layout" : "draw");

    protected internal override void OnDisabled() => Note("disabled");

    protected internal override void OnRemoved() => Note("removed");

    public void Ping() => Note("ping");

    public void Pong() => Note("pong");

    /// <summary>
    /// Nothing is noted until the enumerator is first advanced. A count of 2 gives step0, step1
    /// and, on the resume after the second wait, end; a count of 0 gives end alone.
    /// </summary>
    public IEnumerator<Wait> Steps(Wait wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Note($"step{i}");
            yield return wait;
        }
        Note("end");
    }
}

[ExecutionOrder(-5)]
public sealed class EarlyRecorder : Recorder;
