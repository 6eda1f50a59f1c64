namespace Zakidavos.Game;

// The character screen's offer: its settings, its goods and its show counter. Until offers are fetched, none is set.
public sealed partial class PushManager
{
    /// <summary>Offer settings with "probability", a per-cent text; none until fetched.</summary>
    public IDictionary<string, object?>? RolePushInfo;

    public readonly List<IDictionary<string, object?>> rolePushGoods = new();

    /// <summary>Character screen offers shown.</summary>
    public int RolePushNum;
}
