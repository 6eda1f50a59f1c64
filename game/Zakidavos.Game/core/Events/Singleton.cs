namespace Zakidavos.Game.Core;

/// <summary>
/// Base of components the whole application needs exactly once: the first read of
/// <see cref="Instance"/> finds the one in the scene or creates it on an object that survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    // Quitting is a property of the world that quit: a fresh world (a new run of the application) starts clean.
    private sealed class Shared
    {
        public T? Instance;
        public World? ShuttingDownWorld;
    }

    private static Shared S => World.State<Shared>();
    private static readonly object m_Lock = new();

    /// <summary>Set once the application began to quit; from then on no instance is handed out.</summary>
    protected static bool m_ShuttingDown => S.ShuttingDownWorld is { } quit && World.HasCurrent && quit == World.Current;

    /// <summary>The one instance of T, created if needed; null after the application began to quit.</summary>
    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                Log.Info("[Singleton] instance " + typeof(T).FullName + "already destroy.");
                return null;
            }
            lock (m_Lock)
            {
                var world = World.Current;
                var s = S;
                if (!Component.Exists(s.Instance) || s.Instance!.World != world)
                {
                    s.Instance = world.FindObjectOfType<T>();
                    if (s.Instance == null)
                    {
                        var holder = new SceneObject("[Singleton]" + typeof(T).Name, world);
                        s.Instance = holder.AddComponent<T>();
                        world.KeepAcrossScenes(holder);
                    }
                }
                return s.Instance;
            }
        }
    }

    protected override void OnApplicationQuit() => S.ShuttingDownWorld = World;
}
