// Serial on purpose. Most test classes build scene objects, and a scene object joins the process-wide current world
// (World.Current); others set process-wide state: the data folder, preferences and settings, the log's hooks and
// sink, registered resources and scenes, the layer table, the date source and random stream, the atomic-file hooks.
// The window tests share Raylib's one window a process. Only about a tenth of the classes (JSON, MD5, formats, font
// metrics, hit tests) touch none of that, and they take well under a second of the suite's ten: running them beside
// the rest would gain nothing worth a collection attribute on every other class.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
