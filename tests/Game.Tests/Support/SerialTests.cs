// The game keeps class-wide state (the level index, the single controllers, the ad placements), so the tests
// that run it in this process share one collection and run one at a time. A window test class that only
// starts the game as a process of its own names a collection of its own ([Collection(nameof(...))]) and runs
// beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 4)]
