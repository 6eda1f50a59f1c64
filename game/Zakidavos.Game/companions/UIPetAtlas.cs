namespace Zakidavos.Game;

/// <summary>The pet combination panel.</summary>
public partial class UIPetAtlas : Component
{
}
