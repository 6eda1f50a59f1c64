/*
 * Gives the scene tests a component that turns hook calls into an ordered list of strings such as
 * "a.frame". The list is static and outlives a test, so tests clear it before the part they
 * compare.
 */
using Zakidavos.Engine;

namespace Zakidavos.Engine.Tests.Scene;

/// <summary>Records every hook it receives, tagged with its own label.</summary>
internal sealed class HookRecorder : Component
{
    // One list per thread: classes that record hooks may run side by side.
    [ThreadStatic] private static List<string>? _calls;
    /// <summary>
    /// Created on first use because an initialiser on a thread-static field runs for one thread
    /// only and would leave null on the others.
    /// </summary>
    public static List<string> Calls => _calls ??= new();
    public string Label = "";

    protected internal override void OnCreated() => Calls.Add(Label + ".created");
    protected internal override void OnEnabled() => Calls.Add(Label + ".enabled");
    protected internal override void OnStarted() => Calls.Add(Label + ".started");
    protected internal override void OnFrame() => Calls.Add(Label + ".frame");
    protected internal override void OnAfterFrame() => Calls.Add(Label + ".after");
    protected internal override void OnFixedStep() => Calls.Add(Label + ".fixed");
    protected internal override void OnDisabled() => Calls.Add(Label + ".disabled");
    protected internal override void OnDestroyed() => Calls.Add(Label + ".destroyed");
    protected internal override void OnSpawned() => Calls.Add(Label + ".spawned");
    protected internal override void OnDespawned() => Calls.Add(Label + ".despawned");
    /// <summary>
    /// Not a hook: the message tests call this and PingWith by name.
    /// </summary>
    public void Ping() => Calls.Add(Label + ".ping");
    public void PingWith(string text) => Calls.Add(Label + ".ping:" + text);
}
