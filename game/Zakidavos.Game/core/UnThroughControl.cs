namespace Zakidavos.Game;

/// <summary>The content gate: the parts of it the track reads.</summary>
public partial class UnThroughControl
{
    public static UnThroughControl? instance;

    /// <summary>Gated content is shown.</summary>
    public bool IsShowContent = true;

    /// <summary>The gate's answer, open while no gate exists.</summary>
    public static bool ShowsContent => instance?.IsShowContent ?? true;
}
