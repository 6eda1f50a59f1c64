namespace Zakidavos.Game;

/// <summary>The interface-root scaling switch for near-4:3 screens; its cap bounds every root height.</summary>
public sealed class UISwitcher : Component
{
    /// <summary>The tallest interface root, in interface units.</summary>
    public static int MaximumHeight = 1113;
}
