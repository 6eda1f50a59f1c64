using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// Asks for a phone number: to apply for a competition prize through the kit, or to claim a real exchange
/// prize with the number alone.
/// </summary>
public sealed class UIPhoneNumDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPhoneNumDialog? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public enum DialogType
    {
        ForCompetition = 0,
        ForExchange = 1,
    }

    public static UIPhoneNumDialog? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public Label? titleLabel;
    public SceneObject? Loading;
    public InputField? PhoneNumLabel;

    /// <summary>The number read from the input; none once it was rejected.</summary>
    public string? PhoneNum;

    public DialogType dialogType;
    public BitmapFont? font52, font46;
    public PlayerPrizeCell? playerPrizeCell;
    public ExchangeObj? exchangeObj;

    private bool _subscribed;

    protected override void OnCreated() => SharedInstance = this;

    /// <summary>The competition use, from the prize centre row whose claim button was pressed.</summary>
    public void ShowDialog(SceneObject button)
    {
        dialogType = DialogType.ForCompetition;
        // the channels saturate at 1, so the title shows white
        Title(font46, new Color(1f, 1f, 1f, 1f), 50, 50, StringZh.Txt("UIComptePhoneNumDialog_2"));
        PhoneNumInput.ShowPrompt(PhoneNumLabel, PhoneNumInput.Prompt);
        playerPrizeCell = button.Transform.Parent?.Object.GetComponent<PlayerPrizeCell>();
        Unsubscribe();
        QuilixSDKController.ApplyForPrizeSuccessEvent += ApplyForPrizeSuccess;
        QuilixSDKController.ApplyForPrizeFaileEvent += ApplyForPrizeFailed;
        _subscribed = true;
        Object.SetActive(true);
    }

    /// <summary>The exchange use, from a goods entry whose claim button was pressed.</summary>
    public void ShowDialogForExchange(SceneObject button)
    {
        dialogType = DialogType.ForExchange;
        Unsubscribe();
        exchangeObj = button.Transform.Parent?.Object.GetComponent<ExchangeObj>();
        Title(font52, new Color(1f, 0f, 0f, 1f), 30, 42, StringZh.Txt("UIExchangeDialog_1") + (exchangeObj?.objValue ?? 0).ToString(CultureInfo.InvariantCulture)
            + StringZh.Txt("UIExchangeDialog_3") + StringZh.Txt("UIExchangeDialog_2") + (exchangeObj?.objectLabel?.Text ?? ""));
        PhoneNumInput.ShowPrompt(PhoneNumLabel, PhoneNumInput.Prompt);
        Object.SetActive(true);
    }

    /// <summary>
    /// The title in a font at a glyph height in interface units; the glyphs keep their own proportions, as a
    /// label's scale is its size here.
    /// </summary>
    private void Title(BitmapFont? font, Color color, float width, float height, string text)
    {
        if (titleLabel == null) return;
        if (font != null) titleLabel.Font = font;
        titleLabel.Color = color;
        titleLabel.FontSize = height;
        // the text table keeps blanks at a text's ends only as no-break spaces; the joined title may wrap at any
        titleLabel.Text = text.Replace('\u00a0', ' ');
    }

    public void ConfirmButtonOnClick()
    {
        if (dialogType == DialogType.ForExchange) clickForExchange();
        else clickForCompetition();
    }

    public void clickForCompetition()
    {
        if (!IsTheRightNum() || playerPrizeCell == null) return;
        Quilix.ApplyforPrize(playerPrizeCell.ID, PhoneNum!);
        Loading?.SetActive(true);
    }

    public void clickForExchange()
    {
        if (!Device.IsInternetReachable)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_1"));
            return;
        }
        if (!IsTheRightNum() || exchangeObj == null) return;
        ExchangeManager.SyncGoodsInfoForExchange("", 0, null);
        ExchangeManager._conversion(exchangeObj.objectID, PhoneNum!, "", "");
    }

    /// <summary>Reads the typed number; a rejected one empties the input.</summary>
    public bool IsTheRightNum()
    {
        PhoneNum = PhoneNumInput.TakeNumber(PhoneNumLabel);
        return PhoneNum != null;
    }

    public void CloseButtonOnClick()
    {
        PhoneNumInput.ShowPrompt(PhoneNumLabel, PhoneNumInput.Prompt);
        closeDialog();
    }

    public void closeDialog()
    {
        Unsubscribe();
        Object.SetActive(false);
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        QuilixSDKController.ApplyForPrizeSuccessEvent -= ApplyForPrizeSuccess;
        QuilixSDKController.ApplyForPrizeFaileEvent -= ApplyForPrizeFailed;
        _subscribed = false;
    }

    public void ApplyForPrizeSuccess(string param)
    {
        if (param == "0") playerPrizeCell?.changeButtonState(3);
        else UIManager.SharedInstance?.prizeCenterVC?.RefreshPrizeInfo();
        Loading?.SetActive(false);
        closeDialog();
    }

    public void ApplyForPrizeFailed(string param)
    {
        Loading?.SetActive(false);
        closeDialog();
    }

    public void Test() => ApplyForPrizeSuccess("0");
}
