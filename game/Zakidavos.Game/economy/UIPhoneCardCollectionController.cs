using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The phone-card collection view: the run's counts, the activity's labels, the claim tip and the in-run tip.</summary>
public sealed class UIPhoneCardCollectionController
{
    public static UIPhoneCardCollectionController sharedInstance { get; set; } = new();

    public int currentCardACount, currentCardBCount, currentCardCCount, currentCardDCount;
    public Label? titleLabel, startTimeLable, endTimeLabel, RuleLabel, tipLabel, phoneCardTipsLabel;
    public Sprite? tipbg;
    public TextureWidget? uiCardTexture, cardIcon;

    /// <summary>Times the view was asked to refresh.</summary>
    public int Refreshes { get; private set; }

    public void ClearCurrentCardCount() => currentCardACount = currentCardBCount = currentCardCCount = currentCardDCount = 0;

    public void UpdateUI() => Refreshes++;

    public void PrepareClaimTip()
    {
        if (tipLabel != null)
        {
            tipLabel.Alpha = 1;
            tipLabel.Object.SetActive(true);
        }
        if (tipbg != null)
        {
            tipbg.Alpha = 0.6f;
            tipbg.Object.SetActive(true);
        }
    }

    public void SetClaimTip(string text, Color color)
    {
        if (tipLabel == null) return;
        tipLabel.Text = text;
        tipLabel.Color = color;
    }

    public void ShowGetAwardTipEffect() { }

    public void ShowInGameTip(string text)
    {
        if (phoneCardTipsLabel == null) return;
        phoneCardTipsLabel.Text = text;
        phoneCardTipsLabel.Object.SetActive(true);
    }

    public void SetCardPicture(Texture? picture)
    {
        if (uiCardTexture != null) uiCardTexture.Texture = picture;
        if (cardIcon != null) cardIcon.Texture = picture;
    }
}
