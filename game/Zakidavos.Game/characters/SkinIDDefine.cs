namespace Zakidavos.Game.Characters;

/// <summary>The frame skins: the VIP frame and the four match-reward frames.</summary>
public static class SkinIDDefine
{
    public static readonly int VIP_ID = 0;
    public static readonly int King_ID = 1;
    public static readonly int Diamond_ID = 2;
    public static readonly int Gold_ID = 3;
    public static readonly int General_ID = 4;
}
