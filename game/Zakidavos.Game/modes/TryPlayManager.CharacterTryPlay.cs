namespace Zakidavos.Game;

public sealed partial class TryPlayManager
{
    /// <summary>A character try-out runs.</summary>
    public bool IsCharacterTryPlay;
}
