// Test classes run side by side, eight at a time: each test thread keeps its own world and host (data folder,
// preferences, date source, log hooks) and never falls back on another thread's (TestDataFolder,
// FreshWorldPerTest). Tests that set something the whole process shares run on their own once the others are
// done (ProcessWideHooks); the window tests are among them, as Raylib has one window a process and the window
// host installs the process's drawing and sound backends, and they take most of the suite's time.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
