namespace Zakidavos.Game;

/// <summary>One prize of the save-me wheel held until the next countdown completes; type -1 is empty.</summary>
public class SlotMachineBonusItem
{
    public int BonusType = -1;
    public float Quantity;
}
