using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>A logged-in profile, a runner, the shared dialog and a match client, pointed at the stand-ins.</summary>
internal sealed class MatchFixture : IDisposable
{
    public const string Uid = "10001";
    public readonly TempDataFolder Data = new();
    public readonly ScreenFixture Screens = new();
    public readonly PVPController Client;
    public readonly GamePlayer Runner;
    public GameProfile Profile { get; }

    public MatchFixture(string userId = Uid)
    {
        using (World.BeginBuild())
        {
            Profile = new SceneObject("Profile").AddComponent<GameProfile>();
            Runner = new SceneObject("Runner").AddComponent<GamePlayer>();
            Client = new SceneObject("PVPController").AddComponent<PVPController>();
            var loading = new SceneObject("Loading");
            loading.SetActive(false);
            Screens.Ui.loadingDialog = loading;
        }
        World.StepFrame();
        GameProfile.SharedInstance!.sdkUserId = userId;
        Profile = GameProfile.SharedInstance;
    }

    public World World => Screens.World;

    /// <summary>Puts the game's own text table in place of the fixture's few texts.</summary>
    public void UseGameTexts()
    {
        var strings = StringZh.sharedInstance!;
        strings.Store.Clear();
        TextTable.Parse(ref strings.Store, Zakidavos.Engine.Content.Resources.Load<Zakidavos.Engine.Content.TextAsset>(StringZh.StringsResource)!.Text);
    }

    public bool DialogShown => Screens.Dialog.Object.ActiveSelf;

    public string DialogText => Screens.Dialog.DescriptionText?.Text ?? "";

    public void StepUntil(Func<bool> done, string what) => StandInServersFixture.StepUntil(World, done, what: what);

    /// <summary>Steps game time; transfers get real time between the frames.</summary>
    public void StepSeconds(float seconds) => StandInServersFixture.Step(World, (int)MathF.Ceiling(seconds * 60f));

    /// <summary>Loads the rooms and waits for the requests the rules reply starts.</summary>
    public PVPRoomInfo LoadRooms(Zakidavos.Servers.StandIns servers)
    {
        var loaded = false;
        PVPController.GetRoomInfoEvent += () => loaded = true;
        Client.GetRoomInfo();
        StepUntil(() => loaded, "the rules reply");
        // the three start-up requests travel side by side and may land in any order
        StepUntil(() => servers.Match.RequestsTo(PVPController.RankAwardPath).Count > 0
            && servers.Match.RequestsTo(PVPController.TicketBackPath).Count > 0
            && servers.Match.RequestsTo(PVPController.AwardListPath).Count > 0, "the start-up requests");
        var room = Client.GetRoomList()![0];
        Client.SetCurRoom(room);
        return room;
    }

    public void Dispose()
    {
        Screens.Dispose();
        Data.Dispose();
    }
}
