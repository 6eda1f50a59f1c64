namespace Zakidavos.Game;

/// <summary>The animated part of a piece, played when the runner touches it.</summary>
public partial class TrackPieceAnimation : Component
{
    public float LastSpeedFactor { get; private set; }
    public int PlayCount { get; private set; }

    /// <summary>Plays the part's clip, faster for larger factors.</summary>
    public virtual void PlayAnimation(float speedFactor)
    {
        LastSpeedFactor = speedFactor;
        PlayCount++;
    }
}
