namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>Holds the shared resurrect countdown (another screen covers it).</summary>
    public void PauseCountNumber() => Timemeter.pause = true;

    /// <summary>Lets the shared resurrect countdown run on.</summary>
    public void RecoverCountNumber() => Timemeter.pause = false;
}
