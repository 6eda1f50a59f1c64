namespace Zakidavos.Game.Core;

/// <summary>A bundle finished loading.</summary>
public delegate void AssetBundleDelegate_LoadCompleted(string inBundleName);
