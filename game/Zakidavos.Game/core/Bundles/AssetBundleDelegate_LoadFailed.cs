namespace Zakidavos.Game.Core;

/// <summary>A bundle could not be loaded.</summary>
public delegate void AssetBundleDelegate_LoadFailed(string inBundleName, string inError);
