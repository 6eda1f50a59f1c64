using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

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
        // Every counter tracked, so a run's counts can be read back.
        AchieveManager.instance = Goals.GoalTables.TrackingEveryCounter();
    }

    /// <summary>The whole main scene, headless, stepped until the title menu shows.</summary>
    protected static World MainSceneAtTitle()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        // The registry hides the title when it starts; the camera's intro flight shows it.
        world.StepFrame();
        for (var i = 0; i < 600 && !(UIIdolMenuViewController.SharedInstance?.Object.ActiveSelf ?? false); i++) world.StepFrame();
        return world;
    }

    public void Dispose()
    {
        // A continue offer left counting, or a run's shared instances, would shape the next test.
        World.ResetState();
        // A kit stand-in a test installed would make the next test's game believe a kit is there.
        Quilix.StandIn = null;
        if (Zakidavos.Engine.World.HasCurrent) Zakidavos.Engine.World.Current.Clock.TimeScale = 1f;
        _data.Dispose();
        // The next test on this thread starts with no world and no state: what it sets goes with the world it
        // builds. (Not in the constructor: a test's field initialisers build its world before the base runs.)
        World.ResetThread();
    }
}
