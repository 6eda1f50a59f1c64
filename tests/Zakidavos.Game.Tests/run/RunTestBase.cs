namespace Zakidavos.Game.Tests.Run;

/// <summary>Clears the run's shared instances after each test so later tests see no leftover run.</summary>
public abstract class RunTestBase : IDisposable
{
    public void Dispose()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameCamera.SharedInstance = null;
        UIGameOverUseProp.SharedInstance = null;
        GamePlayer.isRelayResurrect = false;
        Zakidavos.Engine.World.Current.Clock.TimeScale = 1f;
    }
}
