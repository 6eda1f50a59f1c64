namespace Zakidavos.Game;

public partial class PetCatch
{
    /// <summary>Remote switch: the master ball is on sale.</summary>
    public static bool m_canBuyMasterBall;
}
