namespace Zakidavos.Game;

/// <summary>An empty component some scene objects carry.</summary>
public sealed class NewBehaviourScript : Component
{
}
