using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>Pushes a backdrop behind the interface once the first interface root exists.</summary>
public sealed class ForceToBack : Component
{
    public bool firstUpdate = true;

    protected override void OnFrame()
    {
        if (!firstUpdate) return;
        var roots = InterfaceRoot.All(World);
        if (roots.Length == 0) return;
        Transform.LocalPosition = new Vector3(0f, -24f, roots[0].ManualHeight - 1);
        firstUpdate = false;
    }
}
