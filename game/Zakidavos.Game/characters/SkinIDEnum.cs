namespace Zakidavos.Game.Characters;

/// <summary>Skin ids, unique over all characters; 0 is a character's own look and the key of store-wide operations.</summary>
public enum SkinIDEnum
{
    Oressa_GMLY = -10,
    Oressa_YJ = -9,
    Oressa_QX = -8,
    Oressa_XS = -7,
    Oressa_SJB2 = -6,
    Kestrel_Blue = -5,
    Varrell_Red = -4,
    Oressa_SJB = -3,
    Oressa_RK = -2,
    None = 0,
}
