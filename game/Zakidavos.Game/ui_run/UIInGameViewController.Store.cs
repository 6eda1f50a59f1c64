namespace Zakidavos.Game.UiRun;

// The in-run display's flags the currency store reads.
public partial class UIInGameViewController
{
    /// <summary>The end-of-run gem purchase is under way: the store shows no thank-you dialog over it.</summary>
    public bool IsEndGameBuyDiamond;

    /// <summary>A resurrection bought from the store goes through the save-me screen.</summary>
    public bool bBuyReliveUseSaveMe;
}
