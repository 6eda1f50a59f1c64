using Zakidavos.Game.Characters;

namespace Zakidavos.Game.Goals;

/// <summary>A title: a group of achievements, finished when all of them are, with a reward and run bonuses.</summary>
public sealed class TitleBean
{
    public enum State { undone = 0, done_noReward = 1, done_noUse = 2, done_use = 3 }

    public enum TitleRewardsType { None = 0, Coin = 1, Gem = 2, Tolvo = 3 }

    public sealed class TitleRewards
    {
        public TitleRewardsType giftType;
        public int giftValue;
    }

    public int id;

    /// <summary>Text key of the name.</summary>
    public string name = "";

    public int level;
    public List<int> achieveIDs = new();
    public List<TitleRewards> rewards = new();

    /// <summary>Bonuses while equipped; the first two are displayed.</summary>
    public List<PropertyData> attributes = new();

    public State state;
    public List<AchieveBean> achieves = new();

    public bool hasFinish()
    {
        if (state != State.undone) return true;
        if (achieves.Count == 0) return false;
        var all = true;
        // Every achievement is tested, so each one whose count reached its target is marked.
        foreach (var a in achieves) if (!a.hasFinish()) all = false;
        return all;
    }

    public void addAchieveBean(AchieveBean? bean)
    {
        if (bean == null) return;
        achieves.Add(bean);
        bean.titleBean = this;
    }
}
