using Zakidavos.Game;

namespace Zakidavos.Game.Tests.Track;

/// <summary>Clears what the track tests leave in class-wide state, so later tests start from a clean game.</summary>
public abstract class TrackTestBase : IDisposable
{
    // State a test sets before it builds its world goes with that world, never with an earlier test's.
    protected TrackTestBase() => Zakidavos.Engine.World.ResetThread();

    public void Dispose()
    {
        // The next test on this thread starts with no world and no state.
        Zakidavos.Engine.World.ResetThread();
    }
}
