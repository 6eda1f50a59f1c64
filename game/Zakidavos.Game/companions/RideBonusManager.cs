namespace Zakidavos.Game;

/// <summary>The bonuses of the mount the runner rides; none without a mount.</summary>
public class RideBonusManager
{
    /// <summary>Bonus of that kind per ridden mount; filled by the mount table.</summary>
    public Func<BonusType, float>? Source;

    public float GetSize(BonusType kind)
    {
        var ride = GamePlayer.SharedInstance?.GameRide;
        if (ride == null || !ride.riding) return 0f;
        return Source?.Invoke(kind) ?? 0f;
    }
}
