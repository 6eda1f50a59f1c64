namespace Zakidavos.Bench;

/// <summary>The parts of the game a frame's time is split into.</summary>
internal enum Subsystem
{
    Track,
    Runner,
    Pickups,
    Monkeys,
    Widgets,
    Physics,
    Animation,
    Other,
}
