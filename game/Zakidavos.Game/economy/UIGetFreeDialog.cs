/*
 * Shows the outcome of a seven-day award claim and, when it succeeded, hands out the prizes.
 * ShowDialog takes the current award list from FreeSevenDayManager, draws up to two places and
 * grants their prizes through the same manager method. ShowFailedDialog and ShowUnknownDialog show
 * a message instead of the prizes. OnFrame adds up frame time and hides the dialog once the limit
 * is reached, if no close method did so earlier.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The seven-day award's reward dialog: shows and grants the claimed prizes, or why the claim failed; closes itself.</summary>
public partial class UIGetFreeDialog : UIConfirmDialog
{
    /// <summary>
    /// Index k here and in mAwardLabel is the same place on screen, so both arrays need two
    /// elements.
    /// </summary>
    public Sprite?[] mAwardSprite = new Sprite?[2];
    public Label?[] mAwardLabel = new Label?[2];
    public SceneObject? mFreeInfo;
    public Label? mTitleLabel, mMsgLabel;

    /// <summary>Seconds before the dialog closes itself.</summary>
    public float timer = 2f;

    public float mTime;

    /// <summary>
    /// Showing also grants, so call it once per claim; a repeat with the same list grants it again.
    /// </summary>
    public void ShowDialog()
    {
        ClearResponse();
        // a claim after a failed one must not keep the failure's words over the prizes
        if (mTitleLabel != null) mTitleLabel.Text = StringZh.Txt("UIGetFreeDialog_1");
        if (mMsgLabel != null) mMsgLabel.Text = "";
        var manager = FreeSevenDayManager.ShareInstance;
        var maps = manager?.currentAwardList ?? new List<Dictionary<string, int>>();
        mFreeInfo?.SetActive(true);
        // Without a manager or prizes the dialog still opens, but nothing is drawn or granted.
        if (maps.Count == 0 || manager == null)
        {
            Object.SetActive(true);
            return;
        }
        var places = new List<Dictionary<string, int>>();
        // Two single-prize maps with the same word become one place with the summed amount: 100
        // and 50 show and grant 150 once. Different words keep a place each.
        if (maps.Count == 2 && maps[0].Count == 1 && maps[1].Count == 1 && maps[0].Keys.First() == maps[1].Keys.First())
        {
            var word = maps[0].Keys.First();
            places.Add(new Dictionary<string, int> { [word] = maps[0][word] + maps[1][word] });
        }
        else places.AddRange(maps);
        for (var k = 0; k < places.Count && k < 2; k++)
        {
            foreach (var (word, amount) in places[k])
            {
                manager.ShowEveryDayAward(word, amount, mAwardSprite[k], mAwardLabel[k], true, false);
                // The call above only draws; this one has no widgets and only grants, so each
                // amount is given once.
                manager.ShowEveryDayAward(word, amount, null, null, false, true);
            }
        }
        // One place, whether merged or the only map, moves the first slot and hides the second,
        // which has nothing to show.
        if (places.Count == 1)
        {
            if (mAwardSprite[0] is { } icon) icon.Transform.LocalPosition = new Vector3(50, -72, 4);
            if (mAwardLabel[0] is { } label) label.Transform.LocalPosition = new Vector3(24, -70, 4);
            mAwardSprite[1]?.Object.SetActive(false);
            mAwardLabel[1]?.Object.SetActive(false);
        }
        Object.SetActive(true);
    }

    public void ShowFailedDialog(string errMsg)
    {
        if (mTitleLabel != null) mTitleLabel.Text = StringZh.Txt("UIGetFreeDialog_3");
        if (mMsgLabel != null) mMsgLabel.Text = errMsg;
        mFreeInfo?.SetActive(false);
        Object.SetActive(true);
    }

    /// <summary>The claim's outcome is not known: the reply was cut short.</summary>
    public void ShowUnknownDialog(string message)
    {
        if (mTitleLabel != null) mTitleLabel.Text = StringZh.Txt("UIGetFreeDialog_unknown");
        if (mMsgLabel != null) mMsgLabel.Text = message;
        mFreeInfo?.SetActive(false);
        Object.SetActive(true);
    }

    public void CloseDialog()
    {
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.EveryDayGift);
        Object.SetActive(false);
    }

    public void onCloseDialog() => CloseDialog();

    public void CloseUI() => Object.SetActive(false);

    public void UpdateFreeInfo() { }

    protected override void OnFrame()
    {
        mTime += Frame.DeltaTime;
        // The limit itself counts: at 0.5 s a frame and a timer of 2, the fourth frame closes the
        // dialog.
        if (mTime < timer) return;
        Object.SetActive(false);
        mTime = 0;
    }
}
