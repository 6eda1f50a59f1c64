namespace Zakidavos.Game;

/// <summary>A character power definition.</summary>
public partial class BasePower
{
    public bool mActive;
    public int mPowerID;
    public int mCost;
    public int mCostType;
    public int mBoundCharacter = -1;
    public UnlockType mUnlockType = UnlockType.None;
    public int mUnlockValue;
    public string mIconName = "";

    /// <summary>Starts the power.</summary>
    public virtual void activate() => mActive = true;

    /// <summary>Runs the power for a frame; false once it has ended.</summary>
    public virtual bool update() => mActive;
}
