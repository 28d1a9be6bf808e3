using Engine.Scenes;

namespace Engine.Scheduling;

/// <summary>
/// A running timed sequence, owned by the component that started it; it stops when that component is
/// disabled or removed. Nested sequences run on a stack inside it.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private Wait _waiting;
    private double _waitUntil;
    private long _waitFrame;

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Whether the current wait is over; game and real time and the frame count come from the host.</summary>
    internal bool Ready(double gameTime, double realTime, long frame) => frame > _waitFrame && _waiting.What switch
    {
        Wait.Kind.NextFrame => true,
        Wait.Kind.GameSeconds => gameTime >= _waitUntil,
        Wait.Kind.RealSeconds => realTime >= _waitUntil,
        Wait.Kind.Frames => frame >= _waitUntil,
        Wait.Kind.Until => _waiting.Condition!(),
        _ => true,
    };

    /// <summary>Runs steps until the sequence waits again or ends.</summary>
    internal void Advance(double gameTime, double realTime, long frame)
    {
        while (!IsDone && _stack.Count > 0)
        {
            IEnumerator<Wait> top = _stack.Peek();
            bool more = top.MoveNext();
            if (IsDone)
            {
                return; // the step stopped its own sequence, say by deactivating the object that owns it
            }
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsDone = true;
                }
                continue;
            }
            Wait w = top.Current;
            if (w.What == Wait.Kind.Nested && w.Inner is not null)
            {
                _stack.Push(w.Inner);
                continue;
            }
            _waiting = w;
            _waitFrame = frame;
            _waitUntil = w.What switch
            {
                Wait.Kind.GameSeconds => gameTime + w.Amount,
                Wait.Kind.RealSeconds => realTime + w.Amount,
                Wait.Kind.Frames => frame + w.Amount,
                _ => 0,
            };
            if (w.What == Wait.Kind.Until && w.Condition!())
            {
                continue;
            }
            return;
        }
        IsDone = true;
    }
}
