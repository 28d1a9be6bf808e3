using Engine.Core;

namespace Engine.Scheduling;

/// <summary>Resumes the running timed sequences once a frame, after the per-frame step.</summary>
public sealed class SequenceRunner
{
    private readonly GameHost _host;
    // Room for a level's usual sequences, so that the first ones started in play grow nothing.
    private readonly List<Sequence> _running = new(32);
    private readonly List<Sequence> _started = new(32);

    internal SequenceRunner(GameHost host) => _host = host;

    public int RunningCount => _running.Count + _started.Count;

    /// <summary>Runs the first step at once; the sequence resumes in later frames.</summary>
    internal void Start(Sequence sequence)
    {
        Step(sequence);
        if (!sequence.IsDone)
        {
            _started.Add(sequence);
        }
        else
        {
            sequence.Owner.ForgetSequence(sequence);
        }
    }

    internal void RunDue()
    {
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
        Clock t = _host.Time;
        for (int i = 0; i < _running.Count; i++)
        {
            Sequence s = _running[i];
            if (s.IsDone || s.Owner.IsRemoved)
            {
                continue;
            }
            if (!s.Ready(t.GameTime, t.RealTime, t.FrameCount))
            {
                continue;
            }
            Step(s);
        }
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            Sequence s = _running[i];
            if (s.IsDone || s.Owner.IsRemoved)
            {
                s.Stop();
                s.Owner.ForgetSequence(s);
                _running.RemoveAt(i);
            }
        }
    }

    private void Step(Sequence s)
    {
        Clock t = _host.Time;
        try
        {
            s.Advance(t.GameTime, t.RealTime, t.FrameCount);
        }
        catch (Exception ex)
        {
            s.Stop();
            _host.ReportHookError(s.Owner, "sequence", ex);
        }
    }

    internal void Clear()
    {
        _running.Clear();
        _started.Clear();
    }
}
