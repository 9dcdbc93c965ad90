// The engine has static state (preferences, log, time): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
