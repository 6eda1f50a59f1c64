namespace Zakidavos.Game.Modes;

/// <summary>Which kind of item a try-out lends for the run.</summary>
public enum TryPlayingType
{
    None = 0,
    Character = 1,
    pet = 2,
    ride = 3,
}
