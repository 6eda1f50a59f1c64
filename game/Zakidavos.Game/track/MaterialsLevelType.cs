namespace Zakidavos.Game.Track;

/// <summary>The material family a piece's renderers draw with.</summary>
public enum MaterialsLevelType
{
    Normal_zedad = 0,
    Greatewall_talvenmor = 1,
}
