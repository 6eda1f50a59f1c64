// Test classes run side by side, eight at a time: each world keeps its own class-wide state and each test thread
// its own host (data folder, preferences, clock), and the content every world shares is safe to build from several
// threads. Tests that set something the whole process shares run on their own (ProcessWideHooks).
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
