// The engine's runtime is a process-wide singleton: test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
