namespace Zakidavos.Game;

public sealed partial class UIManager
{
    /// <summary>The title screen.</summary>
    public UIIdolMenuViewController? idolMenuVC;

    /// <summary>The activity screen.</summary>
    public UIActivityViewController? mActivityVC;
}
