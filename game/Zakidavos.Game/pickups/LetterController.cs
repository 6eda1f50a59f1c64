namespace Zakidavos.Game;

/// <summary>The title letters: the parts of them the track reads.</summary>
public partial class LetterController : Component
{
    /// <summary>Exactly one title letter is still missing in this run.</summary>
    public static bool IsFinalOneSurplus { get; set; }
}
