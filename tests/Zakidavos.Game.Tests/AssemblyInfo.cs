// Serial: the game's class-wide state (shared instances, flags, caches; see ClassState) is one per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
