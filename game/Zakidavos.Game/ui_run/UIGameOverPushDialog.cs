namespace Zakidavos.Game;

/// <summary>The offer dialog after a run.</summary>
public partial class UIGameOverPushDialog : Component
{
}
