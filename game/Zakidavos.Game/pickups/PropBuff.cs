/*
 * Turns one prop effect into run state: UseBuff checks the player, the banned characters and the
 * type's bounds, then chooses by type what to change. Numeric effects go through ComputeValue into
 * a field of the per-world Shared object or of the runner; the others swap the character or pet,
 * or use another prop through the prop view. Effects accumulate in shared fields, so InitBuff has
 * to run before a run's first UseBuff. ResetCharacterFromProp acts only while the character flag
 * is up, so it has to run before ClearBuff lowers it.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// One effect of a bought prop, and, class-wide, the run values those effects write and the rest of the game reads
/// during a run. The run values are cleared before props are applied for a run and again after it.
/// </summary>
public sealed partial class PropBuff
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        /// <summary>
        /// These are fields, not auto-properties, because UseBuff passes them to ComputeValue by
        /// ref, which C# does not allow for a property.
        /// </summary>
        public float hearStartDistance;
        public float scoreMultiplier;
        public float powerMultiplier;
        public float coinMultiplier;
        public float itemOdd;
        public float buffTime;
        public float shieldBuffTime;
        public float magnetBuffTime;
        public bool IsUseMedicine;
        public bool IsUseHeadStart;
        public bool IsUsePetBuff;
        public bool IsUseCharacterBuff;
        public bool IsUseRandomProp;
        public PetShow? originalPet;
        public int originalCharacterID;
        /// <summary>
        /// Stays -1 until the first ChangeCharacter in a world. InitBuff and ClearBuff leave the
        /// last id here, so IsUseCharacterBuff, not this id, tells whether a swap is on.
        /// </summary>
        public int randomCharacterID = -1;
        public int randomPropID;
        public PokeBallType pokeBallType;
        public float pokeBallProbability;
        public float pokeBallProbabilityIncreased;
        public float overrideRamdonBoxProbability;
        public bool IsUseStartShield;
        public float StartShieldDistance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>
    /// Indexed by a type's offset from USE_CHARACTER_PELSU, so the entries must keep the enum's
    /// order and cover its whole character range; reordering either side alone would swap in the
    /// wrong character.
    /// </summary>
    private static readonly int[] SwapCharacters =
    {
        CharacterIDDefine.kHACK_PELSU_CHARACTER_ID, CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID,
        CharacterIDDefine.kHACK_QUARN_CHARACTER_ID, CharacterIDDefine.kHACK_YORR_CHARACTER_ID, CharacterIDDefine.kHACK_BRASK_CHARACTER_ID,
        CharacterIDDefine.kHACK_GRUMM_CHARACTER_ID, CharacterIDDefine.kHACK_VASTREO_CHARACTER_ID, CharacterIDDefine.kHACK_MIRREL_CHARACTER_ID,
    };

    public string buffInfo = "";
    public string buffSpriteName = "";
    public Zakidavos.Engine.Widgets.Atlas? buffAtlas;
    public float weight;
    public ePropBuffType type;
    public ePropValueOP op;
    /// <summary>
    /// The operand of op: an amount to add, a factor, or a replacement. Character, pet and
    /// prop-using types ignore it.
    /// </summary>
    public float value;
    public int banPropID;
    /// <summary>
    /// Ids checked against the profile's active character, not against randomCharacterID, so a swap
    /// made by an earlier effect does not change which effects are refused.
    /// </summary>
    public List<int> banCharacterID = new();

    public static float hearStartDistance { get => S.hearStartDistance; set => S.hearStartDistance = value; }
    public static float scoreMultiplier { get => S.scoreMultiplier; set => S.scoreMultiplier = value; }
    public static float powerMultiplier { get => S.powerMultiplier; set => S.powerMultiplier = value; }
    public static float coinMultiplier { get => S.coinMultiplier; set => S.coinMultiplier = value; }
    public static float itemOdd { get => S.itemOdd; set => S.itemOdd = value; }
    public static float buffTime { get => S.buffTime; set => S.buffTime = value; }
    public static float shieldBuffTime { get => S.shieldBuffTime; set => S.shieldBuffTime = value; }
    public static float magnetBuffTime { get => S.magnetBuffTime; set => S.magnetBuffTime = value; }
    public static bool IsUseMedicine { get => S.IsUseMedicine; set => S.IsUseMedicine = value; }
    public static bool IsUseHeadStart { get => S.IsUseHeadStart; set => S.IsUseHeadStart = value; }
    public static bool IsUsePetBuff { get => S.IsUsePetBuff; set => S.IsUsePetBuff = value; }
    public static bool IsUseCharacterBuff { get => S.IsUseCharacterBuff; set => S.IsUseCharacterBuff = value; }
    public static bool IsUseRandomProp { get => S.IsUseRandomProp; set => S.IsUseRandomProp = value; }
    public static PetShow? originalPet { get => S.originalPet; set => S.originalPet = value; }
    public static int originalCharacterID { get => S.originalCharacterID; set => S.originalCharacterID = value; }
    public static int randomCharacterID { get => S.randomCharacterID; set => S.randomCharacterID = value; }
    public static int randomPropID { get => S.randomPropID; set => S.randomPropID = value; }
    public static PokeBallType pokeBallType { get => S.pokeBallType; set => S.pokeBallType = value; }
    public static float pokeBallProbability { get => S.pokeBallProbability; set => S.pokeBallProbability = value; }
    /// <summary>
    /// A separate share that GetPokeBallProbability adds to pokeBallProbability; InitBuff and
    /// ClearBuff leave it as it is.
    /// </summary>
    public static float pokeBallProbabilityIncreased { get => S.pokeBallProbabilityIncreased; set => S.pokeBallProbabilityIncreased = value; }
    public static float overrideRamdonBoxProbability { get => S.overrideRamdonBoxProbability; set => S.overrideRamdonBoxProbability = value; }
    public static bool IsUseStartShield { get => S.IsUseStartShield; set => S.IsUseStartShield = value; }
    public static float StartShieldDistance { get => S.StartShieldDistance; set => S.StartShieldDistance = value; }

    public PropBuff() { }

    public PropBuff(ePropBuffType type, ePropValueOP op, float value, float weight = 0, string buffInfo = "", string buffSpriteName = "")
    {
        this.type = type;
        this.op = op;
        this.value = value;
        this.weight = weight;
        this.buffInfo = buffInfo;
        this.buffSpriteName = buffSpriteName;
    }

    /// <summary>
    /// Writes the result back into target and returns it, so several effects on one value build on
    /// each other in the order they are used. From a cleared 0, ADD 0.5 then MULT 2 gives 1, while
    /// MULT 2 then ADD 0.5 gives 0.5. EQUAL drops what earlier effects built up, and an unknown op
    /// leaves target unchanged.
    /// </summary>
    public float ComputeValue(ref float target)
    {
        target = op switch
        {
            ePropValueOP.ADD => target + value,
            ePropValueOP.MULT => target * value,
            ePropValueOP.EQUAL => value,
            _ => target,
        };
        return target;
    }

    /// <summary>
    /// False means the effect was refused: no player, a banned character, or a type out of bounds.
    /// True means only that those checks passed; a missing runner, pet card or prop view skips its
    /// part silently and still gives true.
    /// </summary>
    public bool UseBuff()
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null)
        {
            Log.Error("Use Buff Miss Player");
            return false;
        }
        if (banCharacterID.Contains(player.activePlayerCharacter)) return false;
        // Relies on SCORE and PROPMODE_PhotoscopeGameProp being the lowest and highest usable
        // types; a type added outside them is rejected here before the switch sees it.
        if (type < ePropBuffType.SCORE || type > ePropBuffType.PROPMODE_PhotoscopeGameProp)
        {
            Log.Error("No such prop!");
            return false;
        }
        var runner = GamePlayer.SharedInstance;
        switch (type)
        {
            case ePropBuffType.SCORE: ComputeValue(ref S.scoreMultiplier); break;
            case ePropBuffType.POWER: ComputeValue(ref S.powerMultiplier); break;
            case ePropBuffType.ITEM_ODDS: ComputeValue(ref S.itemOdd); break;
            case ePropBuffType.BUFF_TIME: ComputeValue(ref S.buffTime); break;
            case ePropBuffType.MAGNET_TIME: ComputeValue(ref S.magnetBuffTime); break;
            case ePropBuffType.SHIELD_TIME: ComputeValue(ref S.shieldBuffTime); break;
            case ePropBuffType.COIN: ComputeValue(ref S.coinMultiplier); break;
            case ePropBuffType.GAMEOVER_BOOST_TIME:
                if (runner != null)
                {
                    // Both flags go up together: MedicineGameProp.MinusCount takes one from stock
                    // only when bTempHaveMedicine is true and bHaveMedicine has gone false, so
                    // nothing is consumed while the medicine is still held.
                    runner.bHaveMedicine = runner.bTempHaveMedicine = true;
                    ComputeValue(ref runner.fMedicineTime);
                }
                break;
            case ePropBuffType.GAMEOVER_BOOST_DISTANCE:
                if (runner != null)
                {
                    runner.bHaveMedicine = runner.bTempHaveMedicine = true;
                    ComputeValue(ref runner._bootDistanceLeft);
                }
                break;
            case ePropBuffType.GAMESTART_BOOST_DISTANCE:
                IsUseHeadStart = true;
                ComputeValue(ref S.hearStartDistance);
                break;
            case >= ePropBuffType.USE_CHARACTER_PELSU and <= ePropBuffType.USE_CHARACTER_tibbon:
                // Raised before ChangeCharacter, so the flag is already set when the runner's
                // character is set up again.
                IsUseCharacterBuff = true;
                ChangeCharacter(GetUseCharacterBuffCharacter());
                break;
            case ePropBuffType.USE_EAGLEPET:
            case ePropBuffType.USE_RABBITPET:
                IsUsePetBuff = true;
                PetCard.sharedInstance?.ChangeRandomPet(type == ePropBuffType.USE_EAGLEPET ? PetIDDefine.kHACK_EAGLE_PET_ID : PetIDDefine.kHACK_RABBIT_PET_ID);
                break;
            case ePropBuffType.USE_MOONCAKE: UseRandomProp(1); break;
            case ePropBuffType.USE_SPINACH: UseRandomProp(4); break;
            case ePropBuffType.USE_RADAR: UseRandomProp(3); break;
            case ePropBuffType.USE_MEDICINE:
                IsUseMedicine = true;
                UseRandomProp(2);
                break;
            case ePropBuffType.USE_POKE: ComputeValue(ref S.pokeBallProbability); break;
            case ePropBuffType.PROPMODE_StartShield:
                IsUseStartShield = true;
                ComputeValue(ref S.StartShieldDistance);
                break;
            case ePropBuffType.PROPMODE_PhotoscopeGameProp: ComputeValue(ref S.overrideRamdonBoxProbability); break;
        }
        return true;
    }

    /// <summary>
    /// The flag is up only while UsePropByID runs, which lets code reached from that call tell a
    /// prop used by an effect from one used directly.
    /// </summary>
    private static void UseRandomProp(int propId)
    {
        IsUseRandomProp = true;
        UIManager.SharedInstance?.gamePropVC?.UsePropByID(propId);
        IsUseRandomProp = false;
    }

    public void ChangeCharacter(int characterID)
    {
        randomCharacterID = characterID;
        // The id is stored in either case; the runner is rebuilt at once only when a game
        // controller exists.
        if (GameController.SharedInstance != null) GamePlayer.SharedInstance?.doSetupCharacter();
    }

    public bool IsGetUseCharacterBuff() => type is >= ePropBuffType.USE_CHARACTER_PELSU and <= ePropBuffType.USE_CHARACTER_tibbon;

    /// <summary>
    /// Subtracting the first character type gives the table index: USE_CHARACTER_PELSU gives 0 and
    /// the first entry, the type two above it gives 2 and the third. Other types give 0 without
    /// touching the table.
    /// </summary>
    public int GetUseCharacterBuffCharacter() =>
        IsGetUseCharacterBuff() ? SwapCharacters[type - ePropBuffType.USE_CHARACTER_PELSU] : 0;

    public static float GetPokeBallProbability() => pokeBallProbability + pokeBallProbabilityIncreased;

    /// <summary>Clears the run values before props are applied for a run.</summary>
    public static void InitBuff()
    {
        // Calling this after props have been applied would wipe their effects, since they live
        // only in these shared values.
        pokeBallType = PokeBallType.Null;
        pokeBallProbability = overrideRamdonBoxProbability = 0;
        ClearFloats();
        PetCard.sharedInstance?.ResetPetFromRandom();
        IsUsePetBuff = IsUseCharacterBuff = IsUseMedicine = IsUseStartShield = false;
        StartShieldDistance = 0;
    }

    /// <summary>Clears the run values after a run; the pet and medicine flags wait for the next <see cref="InitBuff"/>.</summary>
    public static void ClearBuff()
    {
        IsUseCharacterBuff = false;
        pokeBallType = PokeBallType.Null;
        pokeBallProbability = overrideRamdonBoxProbability = 0;
        ClearFloats();
        PetCard.sharedInstance?.ResetPetFromRandom();
        IsUseStartShield = false;
        StartShieldDistance = 0;
    }

    /// <summary>
    /// Zero is the starting point for every ComputeValue on these eight values, so a MULT effect
    /// changes nothing until an ADD or EQUAL has given its value something to scale.
    /// </summary>
    private static void ClearFloats() =>
        hearStartDistance = scoreMultiplier = powerMultiplier = coinMultiplier = itemOdd = buffTime = shieldBuffTime = magnetBuffTime = 0;

    public static void ResetCharacterFromProp()
    {
        // Without a character swap there is nothing to undo, so the profile is not saved and the
        // runner not rebuilt. Lowering the flag at the end makes a second call do nothing.
        if (!IsUseCharacterBuff) return;
        GameProfile.SharedInstance?.Player?.VerifyLevelRewards();
        GameProfile.SharedInstance?.Serialize();
        GamePlayer.SharedInstance?.doSetupCharacter();
        IsUseCharacterBuff = false;
    }

    public static void GetRandomPropBuff()
    {
        // The upper bound is excluded, so the drawn id is 0, 1, 2 or 3. It is stored before the
        // prop is used and remains readable afterwards through randomPropID.
        randomPropID = Zakidavos.Engine.Services.GameRandom.Range(0, 4);
        UIManager.SharedInstance?.gamePropVC?.UsePropByID(randomPropID);
        IsUseRandomProp = false;
    }
}
