namespace Zakidavos.Game;

/// <summary>The runner: the parts of it the track and the monkeys read and write.</summary>
public partial class GamePlayer : Component
{
    public static GamePlayer? SharedInstance;

    public TrackPiece? OnTrackPiece;
    public bool Hold, IsFalling, IsDead, IsOnMineCart;
    public DeathTypes DeathType = DeathTypes.None;
    public float PlayerGravity = -32f;
    public Vector3 currentPosition;
    public float PlayerXOffset;
    public float StumbleKillTimer = 7f;
    public float DeathByMonkeyTime = 10f;
    public bool HasDeathRotation;
    public bool HasInvincibility, mbBonusTypeBoostEffect, mbBonusTypeKestrelEffect, CompanionGivesInvincibility;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Adds run distance to the score and to the running boost distances.</summary>
    public void UpdateDistanceTraveled(float distanceScore, float distanceTraveled) { }
}
