namespace Zakidavos.Game;

public sealed partial class MissionController
{
    /// <summary>The key-gift goods the mission service has sent; empty until they arrive.</summary>
    public List<IDictionary<string, object?>> keyGoods = new();

    /// <summary>A mission reward is waiting to be taken.</summary>
    public static bool IsAwardGetOrNot() => false;
}
