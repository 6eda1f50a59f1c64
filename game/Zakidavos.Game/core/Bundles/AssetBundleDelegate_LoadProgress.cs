namespace Zakidavos.Game.Core;

/// <summary>Progress of a bundle load, 0 to 1.</summary>
public delegate void AssetBundleDelegate_LoadProgress(string inBundleName, float inProgress, bool bDownloading);
