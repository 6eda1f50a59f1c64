namespace Zakidavos.Game.Modes;

/// <summary>How a value is applied to a race distance.</summary>
public enum AISpeedOP
{
    Add = 0,
    Minus = 1,
    Equal = 2,
}
