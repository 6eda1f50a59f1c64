namespace Zakidavos.Game;

public sealed partial class TryPlayManager
{
    /// <summary>Coins collected during a character try-out of the run; none while no try-out counts its own.</summary>
    public int GetTryCoinNum() => 0;

    /// <summary>The coin multiplier of the try-out's coins.</summary>
    public float GetTryCoinMult() => 1f;
}
