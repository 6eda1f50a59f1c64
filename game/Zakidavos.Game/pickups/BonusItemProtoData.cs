namespace Zakidavos.Game;

/// <summary>Shared pickup tuning of the game scene.</summary>
public sealed partial class BonusItemProtoData
{
    public static BonusItemProtoData? SharedInstance;

    public float BoostRunDistance = 500f;
    public float KestrelRunDistance = 2000f;
    public float FlyRunDistance = 1000f;
    public int ProbabilityBaiBaoBxoVoucher = 100;
}
