using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

/// <summary>The live activities' bundles: from the cache when present with the version, else downloaded from the content root.</summary>
public static class RemoteBundles
{
    /// <summary>Only addresses under the content server's root ("Services.ContentRoot") are downloaded; an empty root downloads nothing.</summary>
    public static BundleRequest Load(string address, int version)
    {
        KitSettings.Register();
        return AssetBundles.LoadFromCacheOrDownload(address, version, Settings.GetText(KitSettings.ContentRoot).Trim());
    }
}
