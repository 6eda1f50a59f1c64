namespace Zakidavos.Game;

public sealed partial class TryPlayManager
{
    /// <summary>A continue must set the runner's character up again first (a try-out changed it during the death).</summary>
    public bool IsResurrectDosetCharacter;
}
