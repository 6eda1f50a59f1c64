using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The phone-card collection view inside the activities screen: the activity's title, dates and card, which fragment
/// kinds the player holds, the prize rows, the claim result tip and the run's fragments not yet submitted.
/// </summary>
public sealed class UIPhoneCardCollectionController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPhoneCardCollectionController? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The interface's phone-card collection view, published when it is created; none before.</summary>
    public static UIPhoneCardCollectionController? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    private const float TipHoldSeconds = 1.5f;

    public SceneObject? viewPanel;
    public UIPhoneCardRule? ui_Rule;
    public UIPhoneCardGetAwardDialog? ui_GetAwardDialog;
    public Label? titleLabel, startTimeLable, endTimeLabel, tipLabel, phoneCardTipsLabel;
    public TextureWidget? uiCardTexture, cardIcon;

    /// <summary>One cover per kind A to D, shown while the player holds none of it.</summary>
    public Sprite?[] Shadow = new Sprite?[4];

    public Texture? priceTexture;
    public Transform? tips;
    public Sprite? tipbg;
    public PhoneCardAwardInfo? myAwardInfo;
    public List<PhoneCardAwardInfo> playerAwardList = new();

    /// <summary>Fragments of kinds A to D collected in runs and not yet submitted.</summary>
    public int currentCardACount, currentCardBCount, currentCardCCount, currentCardDCount;

    protected override void OnCreated() => sharedInstance = this;

    private static PhoneCardManager Cards => PhoneCardManager.SharedInstance;

    /// <summary>The activities screen appeared: the view shows only while the activity runs and the device is online.</summary>
    public void Appear()
    {
        if (!PhoneCardManager.isShowEntityActivity || !Device.IsInternetReachable)
        {
            viewPanel?.SetActive(false);
            return;
        }
        viewPanel?.SetActive(true);
        UpdateUI();
    }

    public void Disappear()
    {
        ui_Rule?.CloseRule();
        ui_GetAwardDialog?.CloseDialong();
    }

    public void UpdateUI()
    {
        RefreshPlayerInfo();
        var cards = Cards;
        var held = new[] { cards.phoneCardACount, cards.phoneCardBCount, cards.phoneCardCCount, cards.phoneCardDCount };
        for (var k = 0; k < 4 && k < Shadow.Length; k++) Shadow[k]?.Object.SetActive(held[k] <= 0);
    }

    public void InitView() => RefreshPlayerInfo();

    /// <summary>The player's own row, then the other rows with made-up winners, times and counts.</summary>
    public void RefreshPlayerInfo()
    {
        var userId = GameProfile.SharedInstance?.sdkUserId is { Length: > 0 } id && long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n.ToString(CultureInfo.InvariantCulture)
            : "0";
        myAwardInfo?.SetCardAwardInfo(StringZh.Txt("UIPhoneCard_6") + "(" + userId + ")", null, Cards.receiveNum.ToString(CultureInfo.InvariantCulture), priceTexture, true);
        var t = GameRandom.Range(1, 30);
        foreach (var row in playerAwardList)
        {
            var c = GameRandom.Range(1, 3);
            row.SetCardAwardInfo(GetRandomName(), t.ToString(CultureInfo.InvariantCulture), c.ToString(CultureInfo.InvariantCulture), priceTexture, false);
            t += GameRandom.Range(0, 100);
        }
    }

    /// <summary>A masked phone number: the row prefix, four digits, "xxxx" and two digits.</summary>
    public string GetRandomName()
    {
        var digits = new char[6];
        for (var i = 0; i < digits.Length; i++) digits[i] = (char)('0' + GameRandom.Range(0, 10));
        return StringZh.Txt("UIPhoneCard_2") + new string(digits, 0, 4) + "xxxx" + new string(digits, 4, 2);
    }

    public void OnExchangeBtn() => ui_GetAwardDialog?.OpenDialog();

    public void OnRuleBtn() => ui_Rule?.OpenRule();

    public void ShowGetAwardTipEffect()
    {
        if (tips == null) return;
        Slide(new Vector3(0, 600, 0), new Vector3(0, 230, 0));
        CancelInvoke(nameof(ShowGetAwardTipEffectEnd));
        Invoke(nameof(ShowGetAwardTipEffectEnd), TipHoldSeconds);
    }

    public void ShowGetAwardTipEffectEnd()
    {
        if (tips == null) return;
        Slide(new Vector3(0, 230, 0), new Vector3(0, 600, 0));
    }

    private void Slide(Vector3 from, Vector3 to)
    {
        var tween = tips!.Object.GetComponent<TweenPosition>() ?? tips.Object.AddComponent<TweenPosition>();
        tween.Enabled = true;
        tween.From = from;
        tween.To = to;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void ClearCurrentCardCount() => currentCardACount = currentCardBCount = currentCardCCount = currentCardDCount = 0;

    /// <summary>The claim result tip is made visible before its text is set.</summary>
    public void PrepareClaimTip()
    {
        if (tipLabel != null) tipLabel.Alpha = 1;
        if (tipbg != null) tipbg.Alpha = 0.6f;
        ui_GetAwardDialog?.CloseDialong();
        tipLabel?.Object.SetActive(true);
        tipbg?.Object.SetActive(true);
    }

    public void SetClaimTip(string text, Color color)
    {
        if (tipLabel == null) return;
        tipLabel.Text = text;
        tipLabel.Color = color;
    }

    public void SetCardPicture(Texture? picture)
    {
        if (uiCardTexture != null) uiCardTexture.Texture = picture;
        if (cardIcon != null) cardIcon.Texture = picture;
    }
}
