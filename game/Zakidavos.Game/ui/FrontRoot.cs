using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>
/// Puts its interface root in front of the roots built after it (roots of one depth draw and take taps in
/// the order they were enabled), so the dialog layer stays over every screen.
/// </summary>
public sealed class FrontRoot : Component
{
    protected override void OnStarted()
    {
        var root = GetComponent<InterfaceRoot>();
        if (root == null) return;
        root.Enabled = false;
        root.Enabled = true;
    }
}
