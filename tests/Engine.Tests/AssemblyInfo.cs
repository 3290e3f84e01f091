// The engine runtime is one per process, so test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
