namespace Zakidavos.Game.Goals;

/// <summary>A special mission: run a distance with a particular character, mount or pet.</summary>
public sealed class SpecialMission : MissionEveryDay
{
    /// <summary>The product id of the character, mount or pet (a <c>Quilix.ProductsEnum</c> member name).</summary>
    public string ProductsID = "";

    /// <summary>Share of the mission when the day's special missions are drawn.</summary>
    public float weight;

    public int _distanceKind;

    /// <summary>Kind 1, 2 or other: a target of 5000, 10000 or 20000 m.</summary>
    public int DistanceKind
    {
        get => _distanceKind;
        set
        {
            _distanceKind = value;
            SetKind(value);
        }
    }

    public void SetKind(int kind) => MissionNum = kind switch { 1 => 5000, 2 => 10000, _ => 20000 };
}
