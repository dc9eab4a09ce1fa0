// The engine and the client keep their state in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
