// Serial for now: the shared content caches (fonts, atlases, procedural models) are not yet safe to build from
// several threads at once, though each world keeps its own class-wide state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
