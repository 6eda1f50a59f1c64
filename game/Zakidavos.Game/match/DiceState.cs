namespace Zakidavos.Game;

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
