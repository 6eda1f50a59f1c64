using Zakidavos.Engine;

namespace Zakidavos.Game.Tests.Core;

internal static class FreshWorld
{
    /// <summary>
    /// A new world on a thread that forgets the worlds of earlier tests, so the test's class-wide state is this
    /// world's alone and no state left on the thread is adopted.
    /// </summary>
    public static World Make()
    {
        World.ResetThread();
        return new World();
    }
}
