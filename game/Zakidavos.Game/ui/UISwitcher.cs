using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>
/// On screens near 3:4 (width to height between 0.65 and 0.85) fixes every interface root below it to a
/// pixel-perfect height of <see cref="MaximumHeight"/>; the same cap bounds every root height elsewhere.
/// </summary>
public sealed class UISwitcher : Component
{
    /// <summary>The tallest interface root, in interface units.</summary>
    public static readonly int MaximumHeight = 1113;

    /// <summary>Whether a screen of that size is near enough to 3:4 for the switch.</summary>
    public static bool AppliesTo(int width, int height) => height > 0 && MathF.Abs(width / (float)height - 0.75f) < 0.1f;

    protected override void OnCreated() => Enabled = AppliesTo(World.Input.ScreenWidth, World.Input.ScreenHeight);

    protected override void OnStarted()
    {
        foreach (var root in GetComponentsInChildren<InterfaceRoot>(true))
        {
            if (root.Object.Name == "UIGrowUpTree") continue;
            root.Scaling = ScalingStyle.PixelPerfect;
            root.MinimumHeight = root.MaximumHeight = MaximumHeight;
        }
    }
}
