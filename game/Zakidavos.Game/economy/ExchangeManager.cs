namespace Zakidavos.Game;

/// <summary>The collection exchange activity.</summary>
public static partial class ExchangeManager
{
    /// <summary>Starts the request for the exchange activity.</summary>
    public static void ActivityInfomation() { }

    /// <summary>Starts reading the exchange count; with no exchange activity running there is none to read.</summary>
    public static void _readExchangeNum() { }

    /// <summary>The exchange activity's pooled model, none until the activity's bundle has been loaded.</summary>
    public static SceneObject? PooledModel;

    /// <summary>Loads the exchange model's bundle again and pools the model; nothing to load until the activity runs.</summary>
    public static void UnLoadAssetBundle() { }
}
