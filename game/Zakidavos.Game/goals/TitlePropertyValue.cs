namespace Zakidavos.Game.Goals;

/// <summary>Run bonuses of the equipped title while they are applied; the run, the pickups and the try-outs read them.</summary>
public static class TitlePropertyValue
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public float CoinMultiplier;
        public float ScoreMultplier;
        public float MagnetMultplier;
        public float BoostMultplier;
        public float ShieldTime;
        public float InvincibilityTimeForRevival;
    }

    private static Shared S => World.State<Shared>();

    public static float CoinMultiplier { get => S.CoinMultiplier; set => S.CoinMultiplier = value; }
    public static float ScoreMultplier { get => S.ScoreMultplier; set => S.ScoreMultplier = value; }
    public static float MagnetMultplier { get => S.MagnetMultplier; set => S.MagnetMultplier = value; }
    public static float BoostMultplier { get => S.BoostMultplier; set => S.BoostMultplier = value; }
    public static float ShieldTime { get => S.ShieldTime; set => S.ShieldTime = value; }
    public static float InvincibilityTimeForRevival { get => S.InvincibilityTimeForRevival; set => S.InvincibilityTimeForRevival = value; }

    public static void Reset()
    {
        CoinMultiplier = 0;
        ScoreMultplier = 0;
        MagnetMultplier = 0;
        BoostMultplier = 0;
        ShieldTime = 0;
        InvincibilityTimeForRevival = 0;
    }
}
