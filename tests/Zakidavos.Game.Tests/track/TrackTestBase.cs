using Zakidavos.Game;

namespace Zakidavos.Game.Tests.Track;

/// <summary>Clears what the track tests leave in class-wide state, so later tests start from a clean game.</summary>
public abstract class TrackTestBase : IDisposable
{
    public void Dispose()
    {
        ClassState.ResetAll();
    }
}
