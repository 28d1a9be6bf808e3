using Engine.Core;
using Engine.Scenes;

namespace Engine.Scheduling;

/// <summary>
/// Calls of a component's operation by name after some seconds of game time. Calls due at the same
/// moment run in the order they were scheduled; a removed component's calls never run. Because the
/// delay is in game time, a pause (time scale 0) postpones every pending call.
/// </summary>
public sealed class Scheduler
{
    private readonly GameHost _host;
    // Room for a level's usual pending calls, so that the first ones scheduled in play grow nothing.
    private readonly PriorityQueue<Entry, (double Due, long Order)> _queue = new(64);
    private long _next;

    internal Scheduler(GameHost host)
    {
        _host = host;
        // The queue makes its view of the pending calls at the first look, and ordering two calls first
        // makes the runtime's comparers of their keys: both made here, not in play.
        _ = _queue.UnorderedItems;
        _ = Comparer<double>.Default;
        _ = Comparer<long>.Default;
    }

    public int PendingCount => _queue.Count;

    internal void Schedule(Component owner, string operation, float seconds)
    {
        if (!OperationTable.Has(owner, operation))
        {
            _host.Log.Write($"error: {owner.GetType().Name} has no operation '{operation}' to schedule");
            return;
        }
        double due = _host.Time.GameTime + Math.Max(0f, seconds);
        _queue.Enqueue(new Entry(owner, operation), (due, _next++));
    }

    internal bool IsPending(Component owner, string operation)
    {
        foreach ((Entry entry, _) in _queue.UnorderedItems)
        {
            if (entry.Owner == owner && entry.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs the calls that are due. Calls scheduled while this runs wait for a later frame.</summary>
    internal void RunDue()
    {
        double now = _host.Time.GameTime;
        long limit = _next;
        while (_queue.TryPeek(out Entry entry, out (double Due, long Order) key) && key.Due <= now && key.Order < limit)
        {
            _queue.Dequeue();
            if (entry.Owner.IsRemoved || entry.Owner.Owner.IsDestroyed)
            {
                continue;
            }
            // Called directly rather than through a hook delegate, so that a due call allocates nothing.
            try
            {
                OperationTable.Invoke(entry.Owner, entry.Operation);
            }
            catch (Exception ex) when (!_host.RethrowHookErrors)
            {
                _host.ReportHookError(entry.Owner, entry.Operation, ex);
            }
        }
    }

    /// <summary>Drops every call (the scene that owned them is gone).</summary>
    internal void Clear() => _queue.Clear();

    // A value, so that scheduling a call allocates nothing once the queue has grown to its working size.
    private readonly record struct Entry(Component Owner, string Operation);
}
