namespace Zakidavos.Game.Matches;

/// <summary>The kind of a championship; only a special one has ticket characters.</summary>
public enum ChampionshipType
{
    None = -1,
    Classic = 0,
    Special = 1,
}
