namespace Zakidavos.Engine;

/// <summary>
/// What the game runs on rather than in: the data folder, preferences, the settings file, the date source. It
/// outlives a world as the machine does, so a world made after another on the same thread (a restart) finds it
/// as it was. The game's threads share one host; a thread reset with <see cref="ResetThread"/> starts a host of
/// its own (<see cref="ResetThreadHost"/>), so tests side by side each have their own disk and clock.
/// </summary>
public sealed partial class World
{
    private sealed class HostSlots
    {
        public object?[] Slots = [];
    }

    private static readonly HostSlots ProcessHost = new();
    [ThreadStatic] private static HostSlots? _threadHost;
    private readonly HostSlots _host = ThreadHost;

    private static HostSlots ThreadHost => _threadHost ?? (_ownsState || _threadsApart ? _threadHost = new HostSlots() : ProcessHost);

    /// <summary>
    /// This thread leaves its host: the next world or host state used on it starts a new host of its own (its own
    /// data folder, preferences and clock). Test hosts call it, with <see cref="ResetThread"/>, after each test.
    /// </summary>
    public static void ResetThreadHost()
    {
        _ownsState = true;
        _threadHost = null;
    }

    /// <summary>The host's instance of <typeparamref name="T"/>, made on first use.</summary>
    public static T HostState<T>() where T : class, new()
    {
        var host = ThreadWorld?._host ?? ThreadHost;
        var index = StateSlot<T>.Index;
        lock (host)
        {
            var slots = host.Slots;
            if ((uint)index < (uint)slots.Length && slots[index] is T found) return found;
            if (slots.Length <= index) Array.Resize(ref host.Slots, Math.Max(index + 1, Math.Max(16, slots.Length * 2)));
            var made = new T();
            host.Slots[index] = made;
            return made;
        }
    }
}
