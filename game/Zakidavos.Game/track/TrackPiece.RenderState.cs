namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>The last visibility applied to a piece.</summary>
    public enum RenderState
    {
        NotSet = 0,
        Enabled = 1,
        Disabled = 2,
    }
}
