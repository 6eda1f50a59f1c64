namespace Zakidavos.Game.UiRun;

/// <summary>The in-run panel offering to buy a resurrection.</summary>
public class UIBuyResurrectDialog : Component
{
}
