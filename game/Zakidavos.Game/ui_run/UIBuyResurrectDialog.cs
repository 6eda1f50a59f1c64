namespace Zakidavos.Game;

/// <summary>The in-run panel offering to buy a resurrection.</summary>
public class UIBuyResurrectDialog : Component
{
}
