using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Run;

/// <summary>
/// Gives each run test its own data folder (saves and preferences stay out of the user's) and clears the run's
/// shared instances afterwards so later tests see no leftover run.
/// </summary>
public abstract class RunTestBase : IDisposable
{
    private readonly TempDataFolder _data = new();

    protected RunTestBase()
    {
        // Props bought or drawn by an earlier test must not shape this run.
        PropBuff.InitBuff();
        PropBuff.IsUseHeadStart = PropBuff.IsUseRandomProp = false;
        PropBuff.randomCharacterID = -1;
    }

    public void Dispose()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameCamera.SharedInstance = null;
        UIGameOverUseProp.SharedInstance = null;
        UIPostGameViewController.SharedInstance = null;
        UIIdolMenuViewController.SharedInstance = null;
        GamePlayer.isRelayResurrect = false;
        AchieveManager.instance = new AchieveManager();
        TryPlayManager.sharedInstance = new TryPlayManager();
        UITryPlayingMenu.sharedInstance = null;
        UITryPlayingMenu.ClearResponses();
        MissionController.SharedInstance = new MissionController();
        // A continue offer left counting would end the next test's run.
        Timemeter.startTiming = false;
        Timemeter.pause = false;
        Timemeter.clearEvent();
        if (Zakidavos.Engine.World.HasCurrent) Zakidavos.Engine.World.Current.Clock.TimeScale = 1f;
        _data.Dispose();
    }
}
