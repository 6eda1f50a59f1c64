namespace Zakidavos.Game.Matches;

/// <summary>The nickname dice: idle, turning fast, medium and slow, stopped, and showing the rolled name.</summary>
public enum DiceState
{
    Idle = 0,
    TurnFast = 1,
    TurnMid = 2,
    TurnLow = 3,
    Stop = 4,
    ShowName = 5,
}

/// <summary>How the nickname die rolls: its clip speed in each state and when it steps on.</summary>
public static class DiceRoll
{
    /// <summary>The clip speed (none: left as it is) and the seconds until the next step (none: it rests).</summary>
    public static (float? Speed, float? Next) Of(DiceState state) => state switch
    {
        DiceState.Idle => (0.2f, null),
        DiceState.TurnFast => (1.2f, 2f),
        DiceState.TurnMid => (0.7f, 1f),
        DiceState.TurnLow => (0.4f, 1f),
        DiceState.Stop => (0f, 0.5f),
        _ => (null, null),
    };
}
