/*
 * Defines a character power's catalogue data and its life from activation to end. activate sets
 * the active flag, update tells its caller whether the power goes on, and deactivate clears the
 * flag and spends one use of the player's buff. The base update returns false, so a power that
 * lasts has to override it; EndAtOnce and WhileEffect give such overrides their result and call
 * deactivate when the power ends. The buff is found by mPowerID, both for spending a use and for
 * strengthening a value in ApplyBuff, so the id must be set before either is called.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A character power offered when the power meter fills: an instant bonus or a timed effect. Catalogue entries are
/// the live objects; an owned power buff strengthens it and each use spends one of the buff's uses.
/// </summary>
public partial class BasePower
{
    public double mDuration = 1;
    public string? mTitle = "Empty";
    public string? mDescription = "Empty";
    public string? mBuffDescription = "Make better with Gems";
    public string? mIconName;
    public bool mActive;
    public int mCost = 1;
    public CostType mCostType = CostType.Coin;
    public int mBoundCharacter;
    public int mUnlockValue;
    public UnlockType mUnlockType = UnlockType.None;
    public Buff mProtoBuff = new();
    /// <summary>
    /// Also the key by which the player's active buff is matched to this power.
    /// </summary>
    public int mPowerID;
    public bool _showFoldOut;

    public BasePower() { }

    public BasePower(IDictionary<string, object?> dict) : this() => setDataFromDictionary(dict);

    public double Duration { get => mDuration; set => mDuration = value; }
    public string? Title { get => mTitle; set => mTitle = value; }
    public string? Description { get => mDescription; set => mDescription = value; }
    public string? BuffDescription { get => mBuffDescription; set => mBuffDescription = value; }
    public string? IconName { get => mIconName; set => mIconName = value; }
    public bool Active { get => mActive; set => mActive = value; }
    public int Cost { get => mCost; set => mCost = value; }
    public CostType CostType { get => mCostType; set => mCostType = value; }
    public int BoundCharacter { get => mBoundCharacter; set => mBoundCharacter = value; }
    public int UnlockValue { get => mUnlockValue; set => mUnlockValue = value; }
    public UnlockType Unlock { get => mUnlockType; set => mUnlockType = value; }
    public Buff ProtoBuff { get => mProtoBuff; set => mProtoBuff = value; }
    public int PowerID { get => mPowerID; set => mPowerID = value; }

    public virtual void activate() => mActive = true;

    /// <summary>Ends the power and spends one use of its buff; a buff with no uses left is dropped.</summary>
    public virtual void deactivate()
    {
        // The flag is cleared before the buff lookup, so the power ends even without a profile or
        // a buff.
        mActive = false;
        var player = GameProfile.SharedInstance?.Player;
        var buff = player?.findActiveBuff(BuffType.Powerup, mPowerID);
        if (player == null || buff == null) return;
        // A buff with one use left drops to 0 and is removed, so the next lookup no longer finds
        // it. Each call spends a use, so a power should be deactivated once per activation.
        buff.usesLeft--;
        if (buff.usesLeft <= 0) player.buffs.Remove(buff);
    }

    /// <summary>True while the power keeps running.</summary>
    public virtual bool update() => false;

    /// <summary>
    /// "Value" holds the duration. "Type" is the runtime class name; setDataFromDictionary does not
    /// read it back, so the object's class must be chosen before the record is applied.
    /// </summary>
    public virtual OrderedDict ToDict() => new()
    {
        ["Title"] = mTitle,
        ["IconName"] = mIconName,
        ["Description"] = mDescription,
        ["BuffDescription"] = mBuffDescription,
        ["Cost"] = mCost,
        ["Value"] = mDuration,
        ["CostType"] = mCostType.ToString(),
        ["ProtoBuff"] = mProtoBuff.ToDict(),
        ["PID"] = mPowerID,
        ["UnlockType"] = mUnlockType.ToString(),
        ["UnlockValue"] = mUnlockValue,
        ["BoundCharacter"] = mBoundCharacter,
        ["Type"] = GetType().Name,
    };

    public string ToJson() => JsonCodec.Write(ToDict());

    /// <summary>Reads the catalogue keys; a text key holding anything but text or null throws.</summary>
    public void setDataFromDictionary(IDictionary<string, object?> dict)
    {
        DictionaryHelper.ReadString(dict, "Title", ref mTitle);
        DictionaryHelper.ReadString(dict, "Description", ref mDescription);
        DictionaryHelper.ReadString(dict, "BuffDescription", ref mBuffDescription);
        DictionaryHelper.ReadString(dict, "IconName", ref mIconName);
        DictionaryHelper.ReadInt(dict, "PID", ref mPowerID);
        if (dict.TryGetValue("Value", out var value)) mDuration = JSONTools.ReadDouble(value);
        // Read as a double and cut toward zero, so 12.9 becomes 12.
        if (dict.TryGetValue("Cost", out var cost)) mCost = (int)JSONTools.ReadDouble(cost);
        // A missing or unknown name resets the field to the fallback instead of keeping what a
        // previous record set; the unlock type works the same way.
        mCostType = dict.TryGetValue("CostType", out var ct) && EnumName.TryParse<CostType>(ct, out var c) ? c : CostType.Coin;
        mUnlockType = dict.TryGetValue("UnlockType", out var ut) && EnumName.TryParse<UnlockType>(ut, out var u) ? u : UnlockType.None;
        // Reset before the read so that a value from an earlier record cannot survive. A power
        // made without a record has 0 here, not -1, and the same goes for the bound character.
        mUnlockValue = -1;
        DictionaryHelper.ReadInt(dict, "UnlockValue", ref mUnlockValue);
        mBoundCharacter = -1;
        DictionaryHelper.ReadInt(dict, "BoundCharacter", ref mBoundCharacter);
        mProtoBuff = dict.TryGetValue("ProtoBuff", out var pb) && pb is IDictionary<string, object?> record ? new Buff(record) : new Buff();
        // Reloading a power switches it off without spending a buff use, since deactivate is not
        // called.
        mActive = false;
    }

    /// <summary>The value raised by the player's power buff for this power, if one is held.</summary>
    public double ApplyBuff(double value)
    {
        var buff = GameProfile.SharedInstance?.Player?.findActiveBuff(BuffType.Powerup, mPowerID);
        if (buff == null) return value;
        // For a value of 10 and a statValue of 0.5, Percent gives 15, Absolute replaces the value
        // with 0.5, and Relative gives 10.5. Any other type leaves 10.
        return buff.statValueType switch
        {
            StatValueType.Percent => value + buff.statValue * value,
            StatValueType.Absolute => (float)buff.statValue,
            StatValueType.Relative => value + buff.statValue,
            _ => value,
        };
    }

    protected static GamePlayer? Runner => GamePlayer.SharedInstance;

    protected static void Grab(GamePlayer? runner) => runner?.SpawnPlayerParticleEffect(PlayerParticleEffect.ObjectGrab, 1f, true);

    protected static void Sound(AudioManager.Effects effect) => AudioManager.SharedInstance?.PlayFX(effect, 1f, 1f);

    /// <summary>
    /// The fallback serves twice: it is handed to the profile's lookup, and it is the result when
    /// there is no profile.
    /// </summary>
    protected static float Stat(StatType stat, double fallback) =>
        GameProfile.SharedInstance?.GetStatValue(stat, (float)fallback) ?? (float)fallback;

    protected static BonusManager? Bonuses => Runner?.BonusManager;

    /// <summary>Ends a one-shot bonus in its first frame after use.</summary>
    protected bool EndAtOnce()
    {
        // The false result follows the contract of update, so an override can return this call
        // directly.
        deactivate();
        return false;
    }

    /// <summary>Keeps a timed power while the runner is alive with its effect on.</summary>
    protected bool WhileEffect(BonusItemType effect, bool falseWithoutRunner = false)
    {
        var runner = Runner;
        // With the flag set, a missing runner returns false before deactivate, so the power stays
        // marked active and no buff use is spent. Without the flag, a missing runner ends the
        // power like any other failed condition.
        if (runner == null && falseWithoutRunner) return false;
        if (runner != null && !runner.IsDead && runner.HasBonusEffect(effect)) return true;
        deactivate();
        return false;
    }
}
