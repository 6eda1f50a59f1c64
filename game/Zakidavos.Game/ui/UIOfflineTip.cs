namespace Zakidavos.Game;

/// <summary>The fading offline tip.</summary>
public partial class UIOfflineTip : Component
{
}
