using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Puts its interface root in front of the roots built after it (roots of one depth draw and take taps in
/// the order they were enabled), so the dialog layer stays over every screen.
/// </summary>
public sealed class FrontRoot : Component
{
    protected override void OnStarted() => Raise();

    private void Raise()
    {
        var root = GetComponent<InterfaceRoot>();
        if (root == null || !root.IsActiveAndEnabled) return;
        root.Enabled = false;
        root.Enabled = true;
    }

    /// <summary>Puts the front roots back on top after another root was switched on above them.</summary>
    public static void RaiseAll(World world)
    {
        foreach (var front in world.FindObjectsOfType<FrontRoot>(false)) front.Raise();
    }
}
