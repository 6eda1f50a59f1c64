namespace Zakidavos.Game;

public sealed partial class MissionController
{
    /// <summary>A prop was used in this run.</summary>
    public bool IsUsedProp;

    /// <summary>Progress counted toward the current daily mission, by type; until missions are built, only kept.</summary>
    public readonly Dictionary<MissionType, int> Counted = new();

    public void AddMissionNum(MissionType type, int amount, bool countNow, bool save) =>
        Counted[type] = Counted.GetValueOrDefault(type) + amount;

    public void ActiveCurrentMission() { }
}
