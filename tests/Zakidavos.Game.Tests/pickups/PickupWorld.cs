/*
 * Sets up and tears down what a pickup test shares with the rest of its thread. The constructor
 * makes the world current and resets shared state before it adds the profile; Dispose undoes the
 * statics and drops the thread's world last.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Pickups;

/// <summary>A fresh world with a profile and the pickups' shared state reset.</summary>
internal sealed class PickupWorld : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly RecordingStandIn Kit = new();
    public readonly World World = FreshWorld.Make();
    public readonly GameProfile Profile;

    public PickupWorld()
    {
        World.MakeCurrent();
        Quilix.StandIn = Kit;
        // A fixed seed makes random draws repeat from run to run.
        GameRandom.Use(new RandomStream(7));
        ResetShared();
        Profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
    }

    public PlayerStats Player => Profile.Player;

    public void StepSeconds(float seconds)
    {
        // Steps 60 frames per second; rounding before the cast keeps 0.1 s at 6 frames despite
        // float error.
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.StepFrame();
    }

    public static void ResetShared()
    {
        World.ResetState();
        // Installed anew on each reset, so counts start over.
        MissionController.SharedInstance = Goals.GoalTables.Counting(MissionType.BuyGameProp_3);
    }

    public void Dispose()
    {
        ResetShared();
        Quilix.StandIn = null;
        GameRandom.Use(null);
        Folder.Dispose();
        // The next test on this thread starts with no world and no state.
        World.ResetThread();
    }
}
