/*
 * Checks that HookMask.For derives a component type's hook flags from the virtual methods it
 * really overrides. The nested types cover look-alike methods, direct overrides and overrides
 * inherited from an intermediate base, and Cases pairs each type with its expected flags for the
 * one theory.
 */
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Scene;

public class HookMaskTests
{
    private class NoHooks : Component
    {
        // Same names, not overrides: no hooks.
        public void OnFrame(int unused) { }
        /// <summary>
        /// With new this hides the base method instead of overriding it, so a virtual call through
        /// Component would not reach it and the flag must stay off.
        /// </summary>
        public new void OnFixedStep() { }
    }

    private class FrameAndExit : Component
    {
        protected internal override void OnFrame() { }
        /// <summary>
        /// One trigger hook is enough to set the Trigger flag; there is no separate flag for exit
        /// in the expected value.
        /// </summary>
        protected internal override void OnTriggerExit(Collider other) { }
    }

    // Overrides inherited from a base below the component count.
    private sealed class Inherited : FrameAndExit
    {
        protected internal override void OnAfterCameraRender(Camera camera) { }
        protected internal override void OnApplicationQuit() { }
    }

    private sealed class Rest : Component
    {
        protected internal override void OnAfterFrame() { }
        protected internal override void OnFixedStep() { }
        protected internal override void OnApplicationPause(bool paused) { }
        protected internal override void OnImmediateGui() { }
    }

    // The flags as ints: the enum is internal to the engine.
    public static TheoryData<Type, int> Cases => new()
    {
        { typeof(NoHooks), (int)(HookFlags.None) },
        { typeof(FrameAndExit), (int)(HookFlags.Frame | HookFlags.Trigger) },
        { typeof(Inherited), (int)(HookFlags.Frame | HookFlags.Trigger | HookFlags.Render | HookFlags.Quit) },
        { typeof(Rest), (int)(HookFlags.AfterFrame | HookFlags.Fixed | HookFlags.Pause | HookFlags.Gui) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_type_gets_the_hooks_it_overrides_and_no_others(Type type, int expected) =>
        Assert.Equal((HookFlags)expected, HookMask.For(type).Flags);
}
