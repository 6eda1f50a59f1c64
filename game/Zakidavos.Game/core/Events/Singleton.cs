namespace Zakidavos.Game.Core;

/// <summary>
/// Base of components the whole application needs exactly once: the first read of
/// <see cref="Instance"/> finds the one in the scene or creates it on an object that survives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // Quitting is a property of the world that quit: a fresh world (a new run of the application) starts clean.
    private static World? m_ShuttingDownWorld;
    private static readonly object m_Lock = new();
    private static T? m_Instance;

    static Singleton() => Singletons.Resets.Add(static () => (m_Instance, m_ShuttingDownWorld) = (null, null));

    /// <summary>Set once the application began to quit; from then on no instance is handed out.</summary>
    protected static bool m_ShuttingDown => m_ShuttingDownWorld != null && World.HasCurrent && m_ShuttingDownWorld == World.Current;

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
                if (!Component.Exists(m_Instance) || m_Instance!.World != world)
                {
                    m_Instance = world.FindObjectOfType<T>();
                    if (m_Instance == null)
                    {
                        var holder = new SceneObject("[Singleton]" + typeof(T).Name, world);
                        m_Instance = holder.AddComponent<T>();
                        world.KeepAcrossScenes(holder);
                    }
                }
                return m_Instance;
            }
        }
    }

    protected override void OnApplicationQuit() => m_ShuttingDownWorld = World;
}

/// <summary>Puts every singleton type's instance back to none (the class-wide reset).</summary>
internal static class Singletons
{
    internal static readonly List<Action> Resets = new();

    internal static void ResetClassState()
    {
        foreach (var reset in Resets) reset();
    }
}
