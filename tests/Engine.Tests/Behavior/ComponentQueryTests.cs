/*
 * Checks component lookup by type on one object and across a scene, using small private kinds that
 * differ in base class and interface. GetComponent returns a single match, and CollectLive fills a
 * list the caller passes in. The second test measures that a lookup for a new kind allocates
 * nothing.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class ComponentQueryTests
{
    private interface IMarked;

    private class Base : Component;

    private sealed class Derived : Base, IMarked;

    private sealed class Other : Component, IMarked;

    private sealed class NeverAsked : Component;

    /// <summary>
    /// Asked for in a single place, the measured call, so that call is the first query for this
    /// kind.
    /// </summary>
    private sealed class FirstAskedInPlay : Component;

    [Fact]
    public void Queries_by_kind_find_subclasses_and_interfaces_and_skip_the_rest()
    {
        SceneObject? obj = null;
        using var t = TestHost.WithScene(s =>
        {
            obj = s.Create("a");
            obj.AddComponent<Other>();
            obj.AddComponent<Derived>();
            // Disabled, so CollectLive must leave it out although its type matches.
            obj.AddComponent<Base>(b => b.Enabled = false);
        });

        // The order of adding decides between several matches: Derived comes before the plain
        // Base, and Other comes before Derived.
        Assert.IsType<Derived>(obj!.GetComponent<Base>());
        Assert.IsType<Other>(obj.GetComponent<IMarked>());
        Assert.IsType<Other>(obj.GetComponent<Component>());
        Assert.Null(obj.GetComponent<NeverAsked>());

        var bases = new List<Base>();
        var marked = new List<IMarked>();
        obj.Scene.Components.CollectLive(bases);
        obj.Scene.Components.CollectLive(marked);
        Assert.Equal([typeof(Derived)], bases.Select(b => b.GetType()));
        Assert.Equal([typeof(Other), typeof(Derived)], marked.Select(m => m.GetType()));
    }

    [Fact]
    public void A_kind_asked_for_the_first_time_in_play_allocates_nothing()
    {
        SceneObject? obj = null;
        using var t = TestHost.WithScene(s => (obj = s.Create("a")).AddComponent<Other>());
        // Reference types share one compiled body of a generic method, so this call readies the
        // code for the measured one, and it has to come first.
        _ = obj!.GetComponent<NeverAsked>(); // the query's own code is compiled

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The result is held and checked only after the second reading, so the assertions' own
        // allocations stay out of the count.
        Component? found = obj.GetComponent<FirstAskedInPlay>();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(found);
        Assert.Equal(0, allocated);
    }
}
