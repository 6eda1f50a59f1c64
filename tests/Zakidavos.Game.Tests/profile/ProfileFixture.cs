using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>A fresh world, data folder, clock and kit recorder, with the profile's shared state reset.</summary>
internal sealed class ProfileFixture : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly RecordingStandIn Kit = new();
    public readonly LogCapture Logs = new();
    public readonly ManualDateSource Clock = new(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc));
    public World World = FreshWorld.Make();

    public ProfileFixture()
    {
        World.MakeCurrent();
        Quilix.StandIn = Kit;
        DateClock.Use(Clock);
        ResetShared();
    }

    public static void ResetShared()
    {
        World.ResetState();
        AchieveManager.instance = Goals.GoalTables.TrackingEveryCounter();
    }

    public string SavePath => Path.Combine(Folder.Path, "profile.sav");

    /// <summary>Creates the profile in a new world (as a fresh start of the game would) and runs its start-up.</summary>
    public GameProfile Start(bool newWorld = false, Func<AchieveManager>? achievements = null)
    {
        if (newWorld)
        {
            World = new World();
            World.MakeCurrent();
            ResetShared();
        }
        if (achievements != null) AchieveManager.instance = achievements();
        if (World.FindObjectOfType<CharacterUpgradeManager>() == null) Zakidavos.Game.Scenes.CharacterScene.Build(World);
        // The main scene has its mission controller before the profile reads the save into it.
        if (World.FindObjectOfType<MissionController>() == null) new SceneObject("MissionController").AddComponent<MissionController>();
        // So do the treasure mode and the try-outs, whose counters the save file holds.
        if (World.FindObjectOfType<TreasureModeController>() == null) Zakidavos.Game.Scenes.ModesScene.Build();
        var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        World.StepFrame();
        return profile;
    }

    /// <summary>The "Failed n" records sent to the kit's event log, in order.</summary>
    public string Reports() => string.Join("|", Kit.Records.Where(r => r.Operation == "TrackEvent")
        .SelectMany(r => r.Fields).Where(f => f.Key == "BK2_TrackEvent_Record").Select(f => f.Value));

    public bool Reported(string text) => Logs.Lines.Exists(l => l.Text == "Profile load: " + text);

    public static OrderedDict Parse(string text) => JsonCodec.ParseObject(text);

    public void Dispose()
    {
        Quilix.StandIn = null;
        DateClock.Use(null);
        Logs.Dispose();
        Folder.Dispose();
        ResetShared();
        // The next test on this thread starts with no world and no state.
        World.ResetThread();
    }
}
