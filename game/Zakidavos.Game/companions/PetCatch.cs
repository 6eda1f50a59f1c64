namespace Zakidavos.Game;

/// <summary>The wild-pet catcher: the parts of it the track reads.</summary>
public partial class PetCatch : Component
{
    public enum PetState
    {
        None = 0, Prepare = 1, Idle = 2, Running = 3, BallGo = 4, EffStay = 5, BeSmall = 6, BallBack = 7, RunOut = 8,
        Disappear = 9, NeverAppear = 10,
    }

    public static PetCatch? SharedInstance;

    public PetState m_state;

    /// <summary>A wild pet is on the track: any state but idle and never-appear.</summary>
    public static bool IsWildPetOnTrack => SharedInstance is { } p && p.m_state is not (PetState.None or PetState.NeverAppear);

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
