namespace Zakidavos.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Use the player's wrap mode (once when that is also default).</summary>
    Default,
    /// <summary>Ends at the length; the state stops and its time returns to 0.</summary>
    Once,
    /// <summary>Repeats; time keeps growing past the length.</summary>
    Loop,
    /// <summary>Plays forward then backward; time keeps growing.</summary>
    PingPong,
    /// <summary>Holds the last pose and keeps playing; normalised time passes 1.</summary>
    Clamp,
}
