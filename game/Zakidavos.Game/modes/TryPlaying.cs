namespace Zakidavos.Game;

/// <summary>The run controller's try-out record.</summary>
public class TryPlaying
{
    public TryPlayingType type = TryPlayingType.None;
}
