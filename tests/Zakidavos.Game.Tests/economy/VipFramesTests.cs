/*
 * Checks which frames VIPManager grants and wears, how long a won match frame lasts, and how the
 * VIP screen's dictionary and the character screen's panel follow. Screens builds the UI objects
 * that receive the boxes, and Start adds a started profile, in a new world when a restart is
 * played through. VIP state sits in the shared VIPManager.ShareInstance, so the restart tests call
 * ProfileFixture.ResetShared between their two starts. Tests move the fixture's clock forward to
 * age a frame. One test uses a track world instead, to see whether a run begins through the
 * portal.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

public class VipFramesTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    /// <summary>
    /// Filled by Screens, so a test has to call Screens or Start before it touches these three
    /// fields.
    /// </summary>
    private UIVipViewController _vip = null!;
    private VIPSkinBoxPanel _panel = null!;
    private SceneObject _tips = null!;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The game's own local time. Its ticks can be compared exactly with stored start times as long
    /// as the clock is not advanced in between.
    /// </summary>
    private DateTime Now => Timetools.LocalNow;

    // The registry with the VIP screen and the character screen's frame panel, in the current world.
    private void Screens()
    {
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        UIManager.SharedInstance = ui;
        _vip = new SceneObject("Vip").AddComponent<UIVipViewController>();
        _vip.mButtonLabel = new SceneObject("PortalLabel", _vip.Transform).AddComponent<Label>();
        ui.vipVC = _vip;
        var select = new SceneObject("CharacterSelect").AddComponent<UICharacterSelectViewController>();
        UICharacterSelectViewController.SharedInstance = select;
        ui.characterSelectVC = select;
        _tips = new SceneObject("VipTips", select.Transform);
        select.vipTips = _tips;
        _panel = new SceneObject("Panel", select.Transform).AddComponent<VIPSkinBoxPanel>();
        _panel.skinBoxGrid = new SceneObject("Grid", _panel.Transform).AddComponent<Grid>();
        select.vipSkinBoxPanel = _panel;
    }

    /// <summary>
    /// The screens must exist before the profile starts, because start-up already adds boxes to
    /// them. For a restart the new world is made current first, so that the new screen objects are
    /// created in it.
    /// </summary>
    private GameProfile Start(bool newWorld = false)
    {
        if (newWorld)
        {
            _f.World = new World();
            _f.World.MakeCurrent();
        }
        Screens();
        return _f.Start();
    }

    [Fact]
    public void A_new_profile_holds_vip_with_its_frame_worn_and_boxed()
    {
        Start();
        var vip = VIPManager.ShareInstance;
        Assert.True(vip.isVip);
        Assert.Equal(VIPType.Purchased, vip.vipType);
        Assert.Equal(SkinIDDefine.VIP_ID, vip.currentSkinBoxID);
        Assert.Equal(new[] { SkinIDDefine.VIP_ID }, _vip.mSkinBoxDict.Keys);
        Assert.Single(_panel.skinBoxList);
    }

    /// <summary>
    /// 6 * 24 + 23 is 167 hours, one hour inside the week. 168 hours is exactly a week and already
    /// counts as expired.
    /// </summary>
    [Theory]
    [InlineData(6 * 24 + 23, true)]
    [InlineData(7 * 24, false)]
    public void A_match_frame_gets_its_box_at_start_up_only_within_its_week(int hoursAgo, bool boxed)
    {
        Screens();
        // Match frame ids run from 1 to 4 while the array starts at 0, so a frame's start time
        // sits at id - 1. It is written before loading because loading decides which boxes to add.
        VIPManager.ShareInstance.PvPStartTime[SkinIDDefine.Diamond_ID - 1] = Now.AddHours(-hoursAgo).Ticks;
        VIPManager.LoadFromLocalFile();
        Assert.Equal(boxed, _vip.mSkinBoxDict.ContainsKey(SkinIDDefine.Diamond_ID));
    }

    [Fact]
    public void A_won_frame_is_worn_at_once_and_comes_back_after_a_restart_within_the_week()
    {
        Start();
        var before = Now.Ticks;
        VIPManager.ShareInstance.GivePVPSinkBox(SkinIDDefine.Gold_ID);
        Assert.Equal(SkinIDDefine.Gold_ID, VIPManager.ShareInstance.currentSkinBoxID);
        Assert.Equal(before, VIPManager.ShareInstance.PvPStartTime[SkinIDDefine.Gold_ID - 1]);

        // Three days keep the frame inside its week. After ResetShared and a new world, the worn
        // frame and its start time have to come back from storage.
        _f.Clock.Advance(TimeSpan.FromDays(3));
        ProfileFixture.ResetShared();
        Start(newWorld: true);
        Assert.Equal(SkinIDDefine.Gold_ID, VIPManager.ShareInstance.currentSkinBoxID);
        // The stamp is the one from the win: a restart restores the frame without beginning a new
        // week.
        Assert.Equal(before, VIPManager.ShareInstance.PvPStartTime[SkinIDDefine.Gold_ID - 1]);
        Assert.True(_vip.mSkinBoxDict.ContainsKey(SkinIDDefine.Gold_ID));
    }

    [Fact]
    public void Winning_a_frame_again_keeps_one_box_and_moves_its_start()
    {
        Screens();
        var vip = VIPManager.ShareInstance;
        vip.GivePVPSinkBox(SkinIDDefine.King_ID);
        _f.Clock.Advance(TimeSpan.FromDays(2));
        // The second win must reuse the box and overwrite the start time, which then lies two days
        // after the first win.
        vip.GivePVPSinkBox(SkinIDDefine.King_ID);
        Assert.Single(_panel.skinBoxList, b => b.ID == SkinIDDefine.King_ID);
        Assert.Equal(Now.Ticks, vip.PvPStartTime[SkinIDDefine.King_ID - 1]);
    }

    /// <summary>
    /// These ids lie just outside 1 to 4; for 0 and -1 the index id - 1 would even be negative. The
    /// refusal has to come before any change, so the worn King frame, the start times and the
    /// dictionary are all checked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Only_the_four_match_frames_can_be_granted(int id)
    {
        Screens();
        var vip = VIPManager.ShareInstance;
        vip.currentSkinBoxID = SkinIDDefine.King_ID;
        vip.GivePVPSinkBox(id);
        Assert.Equal(SkinIDDefine.King_ID, vip.currentSkinBoxID);
        Assert.All(vip.PvPStartTime, t => Assert.Equal(0, t));
        Assert.Empty(_vip.mSkinBoxDict);
    }

    [Fact]
    public void A_stored_non_vip_state_still_reads_as_vip()
    {
        Start();
        var vip = VIPManager.ShareInstance;
        vip.isVip = false;
        vip.vipType = VIPType.NotBuy;
        GameProfile.SharedInstance!.Serialize();
        ProfileFixture.ResetShared();
        // isVip is now false both in the save and in the instance the second start finds, so the
        // true asserted below has to come from start-up itself.
        VIPManager.ShareInstance.isVip = false;
        Start(newWorld: true);
        Assert.True(VIPManager.ShareInstance.isVip);
        Assert.Equal(VIPType.Purchased, VIPManager.ShareInstance.vipType);
    }

    /// <summary>
    /// Two more boxes move the tip down by 56, from -326 to -382.
    /// </summary>
    [Theory]
    [InlineData(2, -326)]
    [InlineData(4, -382)]
    public void The_tip_moves_below_the_boxes_shown(int matchFrames, float tipY)
    {
        Screens();
        // Loading adds the VIP frame's box, which is the extra cell in matchFrames + 1: two won
        // frames give three cells, four give five.
        VIPManager.LoadFromLocalFile();
        for (var k = 1; k <= matchFrames; k++) VIPManager.ShareInstance.GivePVPSinkBox(k);
        _panel.appear();
        Assert.Equal(tipY, _tips.Transform.LocalPosition.Y);
        Assert.Equal(matchFrames + 1, _panel.cells.Count);
    }

    [Fact]
    public void An_expired_worn_frame_leaves_the_panel_and_the_vip_frame_is_worn_again()
    {
        Screens();
        VIPManager.LoadFromLocalFile();
        var vip = VIPManager.ShareInstance;
        vip.GivePVPSinkBox(SkinIDDefine.Diamond_ID);
        // Eight days put the frame past its week. It is the panel's appear that then takes the box
        // away and puts the VIP frame back on.
        _f.Clock.Advance(TimeSpan.FromDays(8));
        _panel.appear();
        Assert.Equal(SkinIDDefine.VIP_ID, vip.currentSkinBoxID);
        Assert.DoesNotContain(_panel.skinBoxList, b => b.ID == SkinIDDefine.Diamond_ID);
        Assert.False(_vip.mSkinBoxDict.ContainsKey(SkinIDDefine.Diamond_ID));
        // Winning the frame again must create a box again, which works because expiry removed the
        // dictionary entry and did not merely hide the box.
        vip.GivePVPSinkBox(SkinIDDefine.Diamond_ID);
        Assert.True(_vip.mSkinBoxDict.ContainsKey(SkinIDDefine.Diamond_ID));
    }

    [Fact]
    public void The_portal_button_toggles_its_text()
    {
        // The first click opens the portal and the second closes it; the label has to change with
        // the state on both clicks.
        Screens();
        _vip.OnClickcVIP();
        Assert.Equal(VIPType.OpenDoor, VIPManager.ShareInstance.vipType);
        Assert.Equal(StringZh.Txt("UIVip_state_3"), _vip.mButtonLabel!.Text);
        _vip.OnClickcVIP();
        Assert.Equal(VIPType.CloseDoor, VIPManager.ShareInstance.vipType);
        Assert.Equal(StringZh.Txt("UIVip_state_2"), _vip.mButtonLabel.Text);
    }

    /// <summary>
    /// The portal needs both the OpenDoor state and the enable flag. Purchased with the flag on is
    /// not enough, and neither is OpenDoor with the flag off.
    /// </summary>
    [Theory]
    [InlineData(VIPType.OpenDoor, true, true)]
    [InlineData(VIPType.CloseDoor, true, false)]
    [InlineData(VIPType.Purchased, true, false)]
    [InlineData(VIPType.OpenDoor, false, false)]
    public void The_first_track_begins_through_the_portal_only_when_it_is_open(VIPType type, bool enabled, bool portal)
    {
        var w = new Zakidavos.Game.Tests.Track.TrackModelWorld();
        // Both values must be set before recreateInitialTrack, since that call lays the pieces
        // inspected below.
        VIPManager.ShareInstance.vipType = type;
        VIPManager.ShareInstance.vipPortalEnable = enabled;
        w.Run.recreateInitialTrack();
        var types = new List<TrackPiece.PieceType>();
        // Looks at eight pieces at most from the root, so an entrance further along would not
        // count and a chain that loops could not hang the test.
        for (var p = w.Run.trackRoot; p != null && types.Count < 8; p = p.NextTrackPiece) types.Add(p.TrackType);
        Assert.Equal(portal, types.Contains(TrackPiece.PieceType.kTPVIPEntrance));
    }

    [Fact]
    public void Granting_vip_twice_leaves_one_vip_box()
    {
        Screens();
        // The same purchase callback twice: the second must find the existing box, or the panel
        // would list two.
        _vip.OnQuilixPurchaseSuccess("Zakidavos2_VIP");
        _vip.OnQuilixPurchaseSuccess("Zakidavos2_VIP");
        Assert.Single(_panel.skinBoxList);
        Assert.Equal(SkinIDDefine.VIP_ID, VIPManager.ShareInstance.currentSkinBoxID);
    }
}
