/*
 * Decides which titles are earned, claimed and equipped. initAllTitleState derives each title's
 * state from its achievements and the stored record, and compares against _selectedTitleID, so
 * that id has to be loaded first. After that a title moves from done_noReward to done_noUse
 * through getRewardsByTitle, and to done_use through useTitle. Both store the new state as they
 * change it, so the next rebuild finds it again.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Goals;

// Titles: rebuilt at start-up, finished inside finishAchieve, claimed and equipped from the achievements screen.
public sealed partial class AchieveManager
{
    /// <summary>Number of titles in the table.</summary>
    public int finishTitleCount => titles.Count;

    /// <summary>The equipped title as the preferences remember it.</summary>
    public int clientSelectedTitle
    {
        get => Preferences.GetInt(SelectedTitleKey, DEFAULT_SELECTED_TITLE);
        set => Preferences.SetInt(SelectedTitleKey, value);
    }

    public void initAllTitleState()
    {
        _nowTitleCount = 0;
        var confirmed = false;
        foreach (var t in titles)
        {
            t.achieves.Clear();
            foreach (var id in t.achieveIDs) t.addAchieveBean(getAchieveBean(id));
            // The state is decided afresh: only the stored record carries it over.
            t.state = TitleBean.State.undone;
            if (t.hasFinish())
            {
                _nowTitleCount++;
                var s = (int)getClientTitleState(t.id);
                // Only 1 to 3 are taken over from the record. A finished title with any other
                // stored number, such as 0, becomes done_noReward, so its reward can still be
                // claimed.
                if (s is >= 1 and <= 3)
                {
                    t.state = (TitleBean.State)s;
                    if (t.id == _selectedTitleID) confirmed = true;
                }
                else t.state = TitleBean.State.done_noReward;
            }
        }
        // The equipped id survives only if its title is finished and has a usable record;
        // otherwise nothing counts as equipped.
        if (!confirmed) _selectedTitleID = DEFAULT_SELECTED_TITLE;
    }

    public TitleBean? getTitleBean(int id)
    {
        foreach (var t in titles) if (t.id == id) return t;
        return null;
    }

    public bool isFinishTitle(int titleID) => getTitleBean(titleID)?.hasFinish() ?? false;

    public TitleBean? getNoRewardTitleBean()
    {
        foreach (var t in titles) if (t.state == TitleBean.State.done_noReward) return t;
        return null;
    }

    public bool useTitle(int titleID) => titleID != _selectedTitleID && useTitle(getTitleBean(titleID));

    public bool useTitle(TitleBean? title)
    {
        if (title == null || title.id == _selectedTitleID) return false;
        // A title whose reward is still unclaimed cannot be equipped: getRewardsByTitle has to
        // come first.
        if (title.state is TitleBean.State.undone or TitleBean.State.done_noReward) return false;
        // The previous title steps down while _selectedTitleID still points at it; once the id is
        // overwritten below, it could not be looked up.
        if (_selectedTitleID != DEFAULT_SELECTED_TITLE && getTitleBean(_selectedTitleID) is { } old)
        {
            old.state = TitleBean.State.done_noUse;
            setClientTitleState(old.id, old.state);
        }
        title.state = TitleBean.State.done_use;
        setClientTitleState(title.id, title.state);
        _selectedTitleID = title.id;
        clientSelectedTitle = title.id;
        Quilix.OnPexoCustomEvent("Achieve2", "BK2_TrackEvent_Achieve_useTitle", Decimal(title.id));
        return true;
    }

    public bool getRewardsByTitle(int titleID) => getRewardsByTitle(getTitleBean(titleID));

    /// <summary>Marks the title's reward claimed; the screen grants it.</summary>
    public bool getRewardsByTitle(TitleBean? title)
    {
        // Also rejects null. As the state changes before true is returned, a second call for the
        // same title gives false, and the caller should grant the reward only on true.
        if (title is not { state: TitleBean.State.done_noReward }) return false;
        title.state = TitleBean.State.done_noUse;
        setClientTitleState(title.id, title.state);
        Quilix.OnPexoCustomEvent("Achieve2", "BK2_TrackEvent_Achieve_rewardTitle", Decimal(title.id));
        return true;
    }
}
