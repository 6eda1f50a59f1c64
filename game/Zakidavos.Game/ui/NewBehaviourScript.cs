namespace Zakidavos.Game.Ui;

/// <summary>An empty component some scene objects carry.</summary>
public sealed class NewBehaviourScript : Component
{
}
