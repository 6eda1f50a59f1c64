namespace Zakidavos.Game.Profile;

/// <summary>How an upgrade level's value folds into a stat: a share of the default, a replacement, or an addition.</summary>
public enum StatValueType { Percent = 0, Absolute = 1, Relative = 2 }
