using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The kit's own shop-like activities (treasure box, discount and group buying): opens their views, tells the
/// kit what the player can pay with, and applies the prizes and deductions it reports back.
/// </summary>
public partial class SdkActivity : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public int BaiBaoBoxVoucher;
        public SdkActivity? Instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The player's treasure-box coupon balance, saved with the profile.</summary>
    public static int BaiBaoBoxVoucher { get => S.BaiBaoBoxVoucher; set => S.BaiBaoBoxVoucher = value; }

    public static SdkActivity? SdkActivityInstance { get => S.Instance; set => S.Instance = value; }

    public int BaiBaoBoxID;
    public int DisCountID;
    public int GroupBuyingID;

    public static SdkActivity? sdkActivity => SdkActivityInstance;

    protected override void OnCreated() => SdkActivityInstance = this;

    protected override void OnStarted()
    {
        QuilixSDKController.BaiBaoBoxAwardEvent += OnBaiBaoBoxAward;
        QuilixSDKController.BaiBaoBoxPayEvent += OnBaiBaoBoxPay;
        QuilixSDKController.BaiBaoBoxReturnEvent += OnBaiBaoBoxReturn;
    }

    protected override void OnDestroyed()
    {
        QuilixSDKController.BaiBaoBoxAwardEvent -= OnBaiBaoBoxAward;
        QuilixSDKController.BaiBaoBoxPayEvent -= OnBaiBaoBoxPay;
        QuilixSDKController.BaiBaoBoxReturnEvent -= OnBaiBaoBoxReturn;
        if (SdkActivityInstance == this) SdkActivityInstance = null;
    }

    private static PlayerStats? Player => GameProfile.SharedInstance?.Player;

    public void OnClickBaiBaoBox()
    {
        var d = new OrderedDict { ["coupon"] = BaiBaoBoxVoucher, ["gems"] = Player?.specialCurrencyCount ?? 0 };
        Quilix.ShowBaiBaoBoxView(BaiBaoBoxID, d);
    }

    public void OnClickDisCount()
    {
        var id = DisCountID > 0 ? DisCountID : GroupBuyingID > 0 ? GroupBuyingID : 0;
        if (id == 0) return;
        Quilix.ShowBaiBaoBoxView(id, new OrderedDict { ["gems"] = Player?.specialCurrencyCount ?? 0 });
    }

    /// <summary>The treasure-box entry of the kit's activity list.</summary>
    public void BaiBaoBoxActivityInfo(IDictionary<string, object?> activity)
    {
        if (activity.TryGetValue("id", out var id)) BaiBaoBoxID = Whole(id);
        if (activity.TryGetValue("event_ext", out var ext) && ext is string extText &&
            JsonCodec.Parse(extText) is IDictionary<string, object?> e && e.TryGetValue("gain_prob", out var prob) &&
            BonusItemProtoData.SharedInstance is { } tuning)
            tuning.ProbabilityBaiBaoBxoVoucher = Whole(prob);
        if (ActivityIcoManager.ActivityIcoManagerInstance is { } icons) icons.ShowActivityIco(icons.BaiBaoBox, ActivityIcoManager.PositionEnum.None);
    }

    /// <summary>A whole number given as a JSON integer or as its text; anything else is a format error.</summary>
    private static int Whole(object? v) => int.Parse(JsonValue.Text(v), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
