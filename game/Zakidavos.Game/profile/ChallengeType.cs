namespace Zakidavos.Game.Profile;

/// <summary>Kind of a challenge record.</summary>
public enum ChallengeType { Daily = 0, Weekly = 1, GameCenter = 2 }
