// The game keeps class-wide state (the level index, the single controllers, the ad placements), so its
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
