// The engine runtime is reached through one process-wide current instance.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
