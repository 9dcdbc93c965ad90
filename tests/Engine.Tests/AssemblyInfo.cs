// The engine keeps static state (world, time, services), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
