namespace Zakidavos.Game.Core;

/// <summary>One requested bundle with its requester's callbacks and, once loaded, its assets.</summary>
public sealed class AssetBundleInfo
{
    public string Name = "";
    public int Version;
    public bool ShippedBundle;
    public AssetBundleDelegate_LoadProgress? ProgressDelegate;
    public AssetBundleDelegate_LoadCompleted? CompletedDelegate;
    public AssetBundleDelegate_LoadFailed? FailedDelegate;
    public bool ForceLocalLoad;
    public bool ForceRemoteLoad;
    public AssetRes? Bundle;
    public object? MainAsset;
    public List<object>? LoadedObjects;
}
