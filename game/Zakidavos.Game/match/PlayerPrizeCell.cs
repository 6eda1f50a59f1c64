/*
 * Fills one prize-centre row from ready-made texts and points its buttons at handlers on the
 * target object. The handlers are named by method, so the target must carry the UIPrizeCenter
 * component. setup ends in changeButtonState, which picks the reward button's look and hands the
 * drawing to Look.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>One row of the prize centre: a competition the player took part in, the player's place and prize state.</summary>
public partial class PlayerPrizeCell : Component
{
    public Label? NameLabel, NumberLabel, TimeLabel, ScoreLabel;
    public ImageButton? RewardButton;
    public Label? RewardBtnLabel;
    public ButtonMessage? RuleButtonMessage, RankButtonMessage;

    /// <summary>The competition's id.</summary>
    public int ID;

    public void setup(SceneObject target, string id, string name, string place, string joinNum, string score, int state, string start, string end)
    {
        if (NameLabel != null) NameLabel.Text = name;
        if (ScoreLabel != null) ScoreLabel.Text = score;
        if (TimeLabel != null) TimeLabel.Text = start + "-" + end;
        if (NumberLabel != null) NumberLabel.Text = place + "/" + joinNum;
        // A text that is no whole number throws here, after the labels are written but before a
        // button is wired; "12" gives 12 in every culture.
        ID = int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture);
        RuleButtonMessage?.SetCallback(target, nameof(UIPrizeCenter.RuleButtonOnClick));
        RankButtonMessage?.SetCallback(target, nameof(UIPrizeCenter.OnRankButton));
        RewardButton?.Object.GetComponent<ButtonMessage>()?.SetCallback(target, nameof(UIPrizeCenter.RewardButtonClick));
        changeButtonState(state);
    }

    /// <summary>2 claimable, 3 applied for, 4 received; any other state keeps the button as the template made it.</summary>
    public void changeButtonState(int state)
    {
        // Hidden first so that only state 2 shows it again; a row going from 2 to 3 loses the
        // label.
        RewardBtnLabel?.Object.SetActive(false);
        var background = RewardButton?.Object.Transform.Find("Background")?.Object.GetComponent<Sprite>();
        switch (state)
        {
            case 2:
                Look(background, "lingjiang", true);
                RewardBtnLabel?.Object.SetActive(true);
                break;
            case 3:
                Look(background, "ysq", false);
                break;
            case 4:
                Look(background, "ylq", false);
                break;
        }
    }

    private void Look(Sprite? background, string sprite, bool enabled)
    {
        if (background != null) background.SpriteName = sprite;
        if (RewardButton == null) return;
        // One picture for all four button states, so hovering, pressing or disabling does not
        // bring back the template's sprite.
        RewardButton.NormalSprite = RewardButton.HoverSprite = RewardButton.PressedSprite = RewardButton.DisabledSprite = sprite;
        RewardButton.IsEnabled = enabled;
    }
}
