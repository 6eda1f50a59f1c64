using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>One daily mission: its definition, committed progress, the pending count of the run and its claim.</summary>
public class MissionEveryDay
{
    public int ID = -1;
    public MissionType type;
    public CompareType ComType;
    public bool IsActiveMission;
    public int MissionNum;
    public int _currentNum;

    /// <summary>The pending count of the current run; not saved.</summary>
    public int TemporaryNum;

    /// <summary>Display format; "{0}" stands for the target.</summary>
    public string Info = "";

    public bool ismissionok;
    public bool IsAwarded;

    /// <summary>Committed progress; setting it runs the completion test.</summary>
    public int CurrentNum
    {
        get => _currentNum;
        set
        {
            _currentNum = value;
            SetMissionIsOkOrNot(false);
        }
    }

    public bool IsMissionOK => ismissionok;

    /// <summary>The display text with the target filled in.</summary>
    public string FormattedInfo => Info.Replace("{0}", MissionNum.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The pending rule: adds up for Normal and Once, replaces for Lesser and Biger.</summary>
    public void AddTemporaryNum(int num)
    {
        if (ComType is CompareType.Normal or CompareType.Once) TemporaryNum += num;
        else TemporaryNum = num;
    }

    /// <summary>A Lesser mission needs a fresh report each run, so its pending count starts above the target.</summary>
    public void ClearTemporaryNum() => TemporaryNum = ComType == CompareType.Lesser ? MissionNum + 1 : 0;

    /// <summary>Commits progress: <paramref name="Num"/> when counted now, else the pending count.</summary>
    public void AddFinishedNum(int Num, bool countNow, bool save)
    {
        if (!IsActiveMission) return;
        if (!countNow) Num = TemporaryNum;
        var changed = true;
        switch (ComType)
        {
            case CompareType.Normal:
                _currentNum += Num;
                break;
            case CompareType.Lesser:
                if (TemporaryNum < MissionNum) _currentNum = Num; else changed = false;
                break;
            case CompareType.Biger:
                if (TemporaryNum > MissionNum) _currentNum = Num; else changed = false;
                break;
            case CompareType.Once:
                if (TemporaryNum >= MissionNum) _currentNum = Num; else changed = false;
                break;
            default:
                changed = false;
                break;
        }
        if (changed) SetMissionIsOkOrNot(false);
        TemporaryNum = ComType == CompareType.Lesser ? MissionNum + 1 : 0;
        if (save) GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>The completion test; forced, it also sets the progress to a finishing value and marks the claim.</summary>
    public void SetMissionIsOkOrNot(bool mustOk)
    {
        if (mustOk) IsAwarded = true;
        bool ok;
        switch (ComType)
        {
            case CompareType.Lesser:
                if (mustOk) _currentNum = MissionNum - 1;
                ok = _currentNum < MissionNum;
                break;
            case CompareType.Biger:
                if (mustOk) _currentNum = MissionNum + 1;
                ok = _currentNum > MissionNum;
                break;
            case CompareType.Normal:
            case CompareType.Once:
                if (mustOk) _currentNum = MissionNum;
                ok = _currentNum >= MissionNum;
                break;
            default:
                return;
        }
        // The test only raises the flag; only ClearData lowers it.
        if (ok) ismissionok = true;
    }

    /// <summary>Back to unfinished and unclaimed with no progress (above the target for Lesser).</summary>
    public void ClearData()
    {
        IsAwarded = false;
        ismissionok = false;
        _currentNum = ComType == CompareType.Lesser ? MissionNum + 1 : 0;
        SetMissionIsOkOrNot(false);
    }
}
