// The stage is static: one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
