namespace Zakidavos.Game.Goals;

/// <summary>How a mission's progress meets its target.</summary>
public enum CompareType
{
    /// <summary>Reports add up over many runs; finished at the target.</summary>
    Normal = 0,

    /// <summary>One run whose reported value lies under the target.</summary>
    Lesser = 1,

    /// <summary>One run whose reported value lies over the target.</summary>
    Biger = 2,

    /// <summary>The target reached within one run.</summary>
    Once = 3,
}
