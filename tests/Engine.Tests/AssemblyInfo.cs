// The engine keeps static state (the world, the clock, the simulation), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
