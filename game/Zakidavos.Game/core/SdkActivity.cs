namespace Zakidavos.Game;

/// <summary>The kit's activities: the treasure-box coupon balance saved with the profile.</summary>
public partial class SdkActivity
{
    public static int BaiBaoBoxVoucher;
}
