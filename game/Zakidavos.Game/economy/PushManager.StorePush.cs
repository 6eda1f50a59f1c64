namespace Zakidavos.Game;

// The currency store's offers: their place settings, their list and their show counter.
public sealed partial class PushManager
{
    /// <summary>The store's offer settings ("probability", a per-cent text); none until fetched.</summary>
    public IDictionary<string, object?>? StorePushInfo;

    public readonly List<IDictionary<string, object?>> storePushGoods = new();

    /// <summary>Store offers shown.</summary>
    public int StorePushNum;
}
