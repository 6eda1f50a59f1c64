using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Economy;

/// <summary>Holder of the kit's firecracker draw activity: keeps its id and shows its title-menu icon.</summary>
public sealed class MatchManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public MatchManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static MatchManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public string activityID = "None";

    /// <summary>The kit's firecracker activity id, "None" until a record gives one.</summary>
    public string ActivityID => activityID;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>A firecracker record of the kit's activity list.</summary>
    public void GetMatchInfo(IDictionary<string, object?> activity)
    {
        if (activity.TryGetValue("id", out var id)) activityID = JsonValue.Text(id);
        if (ActivityIcoManager.ActivityIcoManagerInstance is { } icons) icons.ShowActivityIco(icons.FireCrackers, ActivityIcoManager.PositionEnum.None);
    }
}
