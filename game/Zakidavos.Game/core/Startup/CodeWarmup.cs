using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zakidavos.Game.Core;

/// <summary>
/// Compiles the game's and the engine's code on worker threads while the loading screen waits, so the main
/// scene's build runs compiled code instead of stopping to compile each method on its first call. The
/// windowed game allows it; headless runs (tests, the simulator) have no loading screen to hide it behind.
/// It starts when the loading screen's wait does: earlier, it would hold up the start-up scene itself.
/// </summary>
public static class CodeWarmup
{
    private static Assembly[]? _allowed;
    private static int _started;

    /// <summary>Lets the loading screen start the warm-up, over the game's and the engine's assemblies and the ones given.</summary>
    public static void Allow(params Assembly[] more) => _allowed = [typeof(CodeWarmup).Assembly, typeof(World).Assembly, .. more];

    /// <summary>Starts compiling on worker threads, once per process, when allowed.</summary>
    internal static void Start()
    {
        var assemblies = _allowed;
        if (assemblies == null || Interlocked.Exchange(ref _started, 1) != 0) return;
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        // The type lists are read on the workers too: that takes tens of milliseconds of reflection.
        var types = new Lazy<List<Type>>(() => TypesOf(assemblies), LazyThreadSafetyMode.ExecutionAndPublication);
        for (var w = 0; w < workers; w++)
        {
            var first = w;
            var thread = new Thread(() => Prepare(types.Value, first, workers)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
            thread.Start();
        }
    }

    private static List<Type> TypesOf(Assembly[] assemblies)
    {
        var types = new List<Type>();
        foreach (var a in assemblies)
        {
            try { types.AddRange(a.GetTypes()); }
            catch (ReflectionTypeLoadException e) { types.AddRange(e.Types.Where(t => t != null)!); }
        }
        return types;
    }

    private static void Prepare(List<Type> types, int first, int step)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        for (var i = first; i < types.Count; i += step)
        {
            var t = types[i];
            if (t.IsGenericTypeDefinition || t.IsInterface) continue;
            MethodBase[] methods;
            try { methods = [.. t.GetMethods(all), .. t.GetConstructors(all)]; }
            catch (Exception) { continue; }
            foreach (var m in methods)
            {
                if (m.IsAbstract || m.ContainsGenericParameters || m.MethodImplementationFlags.HasFlag(MethodImplAttributes.InternalCall)) continue;
                if (m.GetMethodBody() == null) continue;
                try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                catch (Exception) { /* a method the runtime will not compile ahead is compiled on first call */ }
            }
        }
    }
}
