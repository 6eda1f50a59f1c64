namespace Zakidavos.Game;

public partial class UIPostGameViewController
{
    /// <summary>The kit's share configuration, as it arrived.</summary>
    public string ShareConfig { get; private set; } = "";

    /// <summary>Keeps the kit's share configuration for the share buttons.</summary>
    public void OnGetShareConfig(string config) => ShareConfig = config ?? "";
}
