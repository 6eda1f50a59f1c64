namespace Zakidavos.Game.Core;

/// <summary>Bookkeeping of the bundles of one version.</summary>
public sealed class VersionBundles
{
    public int Version;
    public readonly Dictionary<string, AssetBundleInfo?> PendingAssetBundles = new();
    public readonly Dictionary<string, AssetBundleInfo> LoadedAssetBundles = new();
    public AssetBundleInfo? CurrentlyLoadingAssetBundle;
}
