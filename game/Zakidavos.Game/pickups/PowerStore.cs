namespace Zakidavos.Game;

/// <summary>The power catalogue in load order.</summary>
public static partial class PowerStore
{
    public static readonly List<BasePower> Powers = new();

    public static BasePower? PowerFromID(int id)
    {
        foreach (var p in Powers) if (p.mPowerID == id) return p;
        return null;
    }
}
