/*
 * Names the character ids that code compares against, such as the Oressa id by which NewDefinition
 * picks OressaSkinCharacterData. The same numbers index CharacterFaceSprites.ById and stand as
 * literals in CharacterDataTemplates, so a value changed here must change there too. Being
 * constants, they are copied into each assembly that uses them, which needs a rebuild after a
 * change.
 */
namespace Zakidavos.Game.Characters;

/// <summary>Named character ids. Id 0 is the default runner; 11 belongs to nobody.</summary>
public static partial class CharacterIDDefine
{
    public const int kHACK_QUARN_CHARACTER_ID = 1;
    public const int kHACK_GRUMM_CHARACTER_ID = 2;
    public const int kHACK_YORR_CHARACTER_ID = 3;
    public const int kHACK_KESTREL_CHARACTER_ID = 4;
    public const int kHACK_BRASK_CHARACTER_ID = 5;
    public const int kHACK_VASTREO_CHARACTER_ID = 6;
    public const int kHACK_MIRREL_CHARACTER_ID = 7;
    public const int kHACK_ORESSA_CHARACTER_ID = 9;
    public const int kHACK_SANTA_CHARACTER_ID = 8;
    public const int kHACK_TOLVO_CHARACTER_ID = 10;
    public const int kHACK_BRANNOCH_CHARACTER_ID = 12;
    public const int kHACK_PELSU_CHARACTER_ID = 13;
    public const int kHACK_NVJING_CHARACTER_ID = 14;
    public const int kHACK_RENZHE_CHARACTER_ID = 15;
    public const int kHACK_NIMBREY_CHARACTER_ID = 16;
    public const int kHACK_SUCCUBUS_CHARACTER_ID = 17;
    public const int kHACK_HALVESK_CHARACTER_ID = 18;
    public const int kHACK_ORRIVANE_CHARACTER_ID = 19;
    public const int kHACK_DRAVIK1_CHARACTER_ID = 20;
    public const int kHACK_DRAVIK2_CHARACTER_ID = 21;
    public const int kHACK_PELLAM_CHARACTER_ID = 22;
    public const int kHACK_KORVASH_CHARACTER_ID = 23;
    public const int kHACK_SEVRIN_CHARACTER_ID = 24;
    public const int kHACK_MARVOTH_CHARACTER_ID = 25;
    public const int kHACK_TRESKAL_CHARACTER_ID = 26;
    public const int kHACK_QUENLOR_CHARACTER_ID = 27;
    public const int kHACK_ZERAFINE_CHARACTER_ID = 28;
    /// <summary>
    /// This is the last index of the 30 entries in CharacterFaceSprites.ById; an id of 30 would get
    /// the default runner's face.
    /// </summary>
    public const int kHACK_YUSHEWANG_CHARACTER_ID = 29;
}
