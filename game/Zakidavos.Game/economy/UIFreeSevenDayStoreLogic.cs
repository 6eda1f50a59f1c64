using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The seven-day award dialog: every day's prize, the days passed marked, today and the normal prize.</summary>
public partial class UIFreeSevenDayStoreLogic : UIConfirmDialog
{
    private const string Highlight = "E84C00";

    public List<SceneObject?> everyDayGoGoSprite = new();
    public List<Sprite?> everyDayAwardIconSprite = new();
    public List<Label?> everyDayAwardCountLabel = new();
    public List<Label?> everyDayLabel = new();

    /// <summary>Day names by day number − 1.</summary>
    public List<string> everyDayString = new();

    public Label? bottomCurrentDayLabel;
    public Sprite? bottomNormalAwardSprite;
    public Label? bottomNormalAwardLabel;
    public Label? bottomUpdateLabel;

    /// <summary>The enabled day numbers in display order.</summary>
    public readonly List<int> endays = new();

    public virtual void ShowEveryDayAwardDialog()
    {
        var manager = FreeSevenDayManager.ShareInstance;
        if (manager == null) return;
        // Every day of the cycle takes a place, a day without a prize too (its name and no icon), so the grid
        // keeps the calendar's order and no place is left without its day.
        endays.Clear();
        for (var d = 0; d < manager.everyDayAwardList.Count; d++)
            for (var n = Math.Max(1, manager.everyDayAwardList[d].Count); n > 0; n--) endays.Add(d + 1);
        for (var i = 0; i < everyDayGoGoSprite.Count; i++) everyDayGoGoSprite[i]?.SetActive(i < endays.Count && endays[i] < manager.currentDay);
        for (var i = 0; i < everyDayLabel.Count; i++)
            if (everyDayLabel[i] is { } label)
                label.Text = i < endays.Count && endays[i] - 1 < everyDayString.Count ? everyDayString[endays[i] - 1] : "";
        if (bottomCurrentDayLabel != null)
            bottomCurrentDayLabel.Text = Format("UIEveryDayLogin_1", manager.currentDay);
        if (bottomUpdateLabel != null)
            bottomUpdateLabel.Text = manager.distTime <= 0 ? "" : Format("UIEveryDayLogin_2", manager.distTime);
        var place = 0;
        foreach (var day in manager.everyDayAwardList)
        {
            if (day.Count == 0)
            {
                At(everyDayAwardIconSprite, place)?.Object.SetActive(false);
                if (At(everyDayAwardCountLabel, place) is { } none) none.Text = "";
                place++;
                continue;
            }
            foreach (var (word, amount) in day)
            {
                At(everyDayAwardIconSprite, place)?.Object.SetActive(true);
                manager.ShowEveryDayAward(word, amount, At(everyDayAwardIconSprite, place), At(everyDayAwardCountLabel, place), false, false);
                place++;
            }
        }
        foreach (var (word, amount) in manager.normalAward)
            manager.ShowEveryDayAward(word, amount, bottomNormalAwardSprite, bottomNormalAwardLabel, true, false);
        Object.SetActive(true);
    }

    private static string Format(string key, int value) =>
        StringZh.Txt(key).Replace("{0}", Highlight).Replace("{1}", value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static T? At<T>(List<T?> list, int i) where T : class => i < list.Count ? list[i] : null;

    /// <summary>The claim button.</summary>
    public void OnClickGetAward()
    {
        FreeSevenDayManager.GetEveryDayAward();
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.EveryDayGift);
        Object.SetActive(false);
    }

    /// <summary>The close button.</summary>
    public void CloseUI()
    {
        Object.SetActive(false);
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.EveryDayGift);
    }
}
