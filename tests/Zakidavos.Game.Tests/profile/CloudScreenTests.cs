/*
 * Drives the cloud save screen, UIDataRecordOperate, through fetching, uploading and restoring a
 * save record. The constructor builds the scene by hand, starts a profile and writes a first save,
 * which the tests then compare with. Replies of the service arrive through Deliver as messages to
 * a named scene object, and Open chooses the operation before showing the screen. Part of the
 * screen's state is static, so it is cleared before each test. Restore tests look at both the live
 * profile and the save file, because a refused record must leave no trace in either.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

public class CloudScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so the constructor and Dispose wrap
    /// each one with its own world, profile and save file.
    /// </summary>
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UIDataRecordOperate _screen;
    private readonly UIConfirmDialog _dialog;
    private readonly CharacterSkinCardPanelManager _skins;

    public CloudScreenTests()
    {
        QuilixSDKController.ClearAllHandlers();
        // These fields are static and would carry a record fetched by one test into the next,
        // where the test of a two-part text expects null.
        UIDataRecordOperate.serverVersion = UIDataRecordOperate.serverRecordData = UIDataRecordOperate.localRecordData = null;
        Settings.Set(Device.ReachableSetting, true);
        using (_f.World.BeginBuild())
        {
            // The dialog takes its button texts from this table; the failed upload test reads
            // "Yes" and "No" back.
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = new Zakidavos.Engine.Content.TextAsset("StringZh",
                "UIDataRecordOperate_Dialog_YES = Yes\nUIDataRecordOperate_Dialog_NO = No\nDialog_NO = No\nUIDataRecordOperate_Dialog_OK = OK\n");
            // The object's name matters, because Deliver addresses its messages by it.
            new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
            var registry = new SceneObject("UIManager").AddComponent<UIManager>();
            _skins = new SceneObject("SkinManager").AddComponent<CharacterSkinCardPanelManager>();
            var dialogObject = new SceneObject("ConfirmDialog");
            _dialog = dialogObject.AddComponent<UIConfirmDialog>();
            _dialog.LeftButton = new SceneObject("Left", dialogObject.Transform);
            _dialog.LeftButtonText = _dialog.LeftButton.AddComponent<Label>();
            _dialog.RightButton = new SceneObject("Right", dialogObject.Transform);
            _dialog.RightButtonText = _dialog.RightButton.AddComponent<Label>();
            // Starts hidden, so a later IsShown of true means that the screen brought the dialog
            // up.
            dialogObject.SetActive(false);
            registry.confirmDialog = _dialog;
            var screenObject = new SceneObject("DataRecord");
            _screen = screenObject.AddComponent<UIDataRecordOperate>();
            _screen.loadDataProgressDialog = new SceneObject("Progress", screenObject.Transform);
            _screen.progressSlider = _screen.loadDataProgressDialog.AddComponent<Slider>();
            _screen.progress = new SceneObject("Percent", screenObject.Transform).AddComponent<Label>();
            _screen.serverRecordTime = new SceneObject("Version", screenObject.Transform).AddComponent<Label>();
            _screen.countTimeSprite = new SceneObject("Digit", screenObject.Transform).AddComponent<Sprite>();
            _screen.loadDataProgressDialog.SetActive(false);
        }
        _profile = _f.Start();
        // Puts a save on disk, which SaveLine, CloudRecord and the byte comparisons read before a
        // test has written anything itself.
        _profile.Serialize();
    }

    /// <summary>
    /// Handlers and the reachability setting are static and outlive the fixture, so they are reset
    /// here along with disposing of it.
    /// </summary>
    public void Dispose()
    {
        QuilixSDKController.ClearAllHandlers();
        Settings.Set(Device.ReachableSetting, null);
        _f.Dispose();
    }

    /// <summary>
    /// Stands in for a reply of the service. The frame is stepped so that the message has been
    /// handled by the time this returns and the caller can assert at once.
    /// </summary>
    private void Deliver(string method, string arg)
    {
        _f.World.PostMessage("QuilixSDKController", method, arg);
        _f.World.StepFrame();
    }

    /// <summary>
    /// The operation is set before the screen appears, so that appear already runs for the right
    /// one.
    /// </summary>
    private void Open(UIDataRecordOperate.DataOperateType type)
    {
        _screen.CurrentDataOperateType = type;
        _screen.appear();
    }

    /// <summary>
    /// The file ends in a newline that the uploaded text and GetSaveString do not have, so it is
    /// trimmed for comparison.
    /// </summary>
    private string SaveLine() => File.ReadAllText(_f.SavePath).TrimEnd('\n');

    [Fact]
    public void Each_submit_uploads_the_save_as_it_is_at_that_press()
    {
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Submit);
        Assert.True(_screen.loadDataProgressDialog!.ActiveSelf);
        // A reply is three parts joined by "-*-*-": here the record "old", then "0", then the
        // version "v1", which is the part shown on the screen.
        Deliver("OnGetRecordSuccess", "old-*-*-0-*-*-v1");
        Assert.Equal("v1", _screen.serverRecordTime!.Text);

        _profile.UpdateStatsForSession(10, 40, 0, 100, false);
        _profile.Serialize();
        _screen.OnConfirmButtonPress();
        Assert.Equal(SaveLine(), UIDataRecordOperate.localRecordData);

        // Changing the save between the two presses tells a fresh read from a text kept since the
        // first press.
        _profile.UpdateStatsForSession(10, 60, 0, 100, false);
        _profile.Serialize();
        _screen.OnConfirmButtonPress();
        Assert.Equal(SaveLine(), UIDataRecordOperate.localRecordData);
    }

    [Fact]
    public void A_failed_upload_offers_yes_on_the_button_that_uploads_again()
    {
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Submit);
        // A failed fetch raises no dialog in submit mode, and the upload can still be started;
        // only the failed upload below asks the player.
        Deliver("OnGetRecordFailed", "offline");
        Assert.False(_dialog.IsShown);
        _screen.OnConfirmButtonPress();
        Deliver("OnSubmitRecordFailed", "timeout");
        Assert.True(_dialog.IsShown);
        Assert.Equal("Yes", _dialog.PositiveButtonText);
        Assert.Equal("No", _dialog.NegativeButtonText);
        Assert.False(_screen.loadDataProgressDialog!.ActiveSelf);
        // The right button carries "Yes", and the progress display coming back shows that pressing
        // it started another upload.
        _dialog.OnRightButtonPress();
        Assert.True(_screen.loadDataProgressDialog.ActiveSelf);
    }

    [Fact]
    public void A_fetched_text_of_two_parts_changes_nothing()
    {
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        var shown = _screen.serverRecordTime!.Text;
        // Splitting gives only "a" and "b", one part short, so the reply is dropped whole: neither
        // the stored record nor the label may take anything from it.
        Deliver("OnGetRecordSuccess", "a-*-*-b");
        Assert.Null(UIDataRecordOperate.serverRecordData);
        Assert.Equal(shown, _screen.serverRecordTime.Text);
    }

    /// <summary>
    /// Builds a record from the save on disk: it edits the inner data, then passes it through
    /// SaveLoad.Save again to give it the outer form of a save. The record so differs from the
    /// player's own save only by the edit, and a refusal can be traced to that.
    /// </summary>
    private string CloudRecord(Action<OrderedDict> change)
    {
        var data = (OrderedDict)ProfileFixture.Parse(SaveLine())["data"]!;
        change(data);
        return JsonCodec.Write(SaveLoad.Save(data));
    }

    [Fact]
    public void A_failed_restore_changes_neither_the_profile_nor_the_file()
    {
        var before = File.ReadAllBytes(_f.SavePath);
        var record = CloudRecord(d =>
        {
            // A record without players cannot be restored. The tutorial flag is the probe: it
            // would stay false if the record had been applied in part before the failure.
            d.Remove("Players");
            d["ShowTutorial"] = false;
        });
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        Assert.False(_screen.RestoreGameDataRecord(record));
        Assert.Contains("Failed 6", _f.Reports());
        Assert.True(_profile.ProfileData.ShowTutorial);
        Assert.Equal(before, File.ReadAllBytes(_f.SavePath));
    }

    [Fact]
    public void A_failed_restore_grants_no_skin_the_record_queued()
    {
        const int skin = (int)SkinIDEnum.Oressa_XS;
        var line = SaveLine();
        var record = CloudRecord(d =>
        {
            d.Remove("Players");
            // Queues a skin grant in a record that also lacks its players, so the restore fails
            // and the grant must not be carried out or left waiting in the save text.
            d["CharacterSkin"] = new OrderedDict { ["ReadyToDo"] = new OrderedDict { [skin.ToString()] = new List<object?> { (long)SkinOPEnum.Get_True } } };
        });
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        Assert.False(_screen.RestoreGameDataRecord(record));
        Assert.False(_skins.IsHasSkin(skin));
        Assert.Equal(line, _profile.GetSaveString());
    }

    [Fact]
    public void A_failed_restore_keeps_what_the_save_leaves_out_so_going_back_writes_the_same_bytes()
    {
        var before = File.ReadAllBytes(_f.SavePath);
        var line = SaveLine();
        var saved = (OrderedDict)ProfileFixture.Parse(line)["data"]!;
        // Neither key is in the player's save, so loading that text back would not by itself undo
        // what the record set. The asserts after the restore check that it is undone all the same.
        Assert.False(saved.ContainsKey("Merchandise") || saved.ContainsKey("Characters"));
        // Ownership is noted beforehand and compared later, so the test does not depend on whether
        // the character is owned by default.
        var owned = _profile.Player.IsCharacterPurchased(CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID);
        var record = CloudRecord(d =>
        {
            d.Remove("Players");
            d["Merchandise"] = new List<object?> { "shirt", "1", "http://shop.invalid/shirt", "2000-01-01", "2000-01-02", "A shirt" };
            // an older save's character list, which owned characters are taken over from
            d["Characters"] = new List<object?>
            {
                new OrderedDict { ["cid"] = (long)CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID, ["u"] = true, ["pid"] = 0L },
            };
        });
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        Assert.False(_screen.RestoreGameDataRecord(record));
        Assert.Null(_profile.ProfileData.MerchandisePromotionData);
        Assert.Null(_profile.CurrMerchandiseData);
        Assert.Null(_profile.ProfileData.SavedOldCharacterStats);
        Assert.Equal(owned, _profile.Player.IsCharacterPurchased(CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID));
        Assert.Equal(line, _profile.GetSaveString());

        // Leaving the screen after the failure must bring nothing of the record into the file,
        // hence the comparison of bytes.
        _screen.OnBackButton();
        Assert.Equal(before, File.ReadAllBytes(_f.SavePath));
    }

    [Fact]
    public void A_restore_is_refused_when_the_current_profile_cannot_be_copied_to_put_back()
    {
        var record = CloudRecord(d => ((OrderedDict)((List<object?>)d["Players"]!)[0]!)["bestScore"] = 4321L);
        // NaN has no JSON form, so the current profile cannot be turned into a copy to fall back
        // on. The record was built just before from the file and is sound, so the refusal comes
        // from the missing copy alone.
        _profile.ProfileData.SoundVolume = float.NaN;
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        Assert.False(_screen.RestoreGameDataRecord(record));
        Assert.NotEqual(4321, _profile.Player.bestScore);
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("Cloud restore refused"));
    }

    // The count ends in a quit, so there is nothing to go back to meanwhile.
    [Fact]
    public void A_restore_keeps_the_device_balances_then_counts_down_and_quits_with_back_idle_meanwhile()
    {
        var bar = new SceneObject("TopBar").AddComponent<UIPaperViewController>();
        bar.BackButtonRoot = new SceneObject("Back", bar.Transform);
        _screen.paperViewController = bar;
        _screen.previousViewController = new SceneObject("Settings").AddComponent<UIViewController>();
        // The record differs in one balance and one best. Only the best score of 4321 may cross
        // over; the 120 coins on the device win over the record's 9000.
        var record = CloudRecord(d =>
        {
            var player = (OrderedDict)((List<object?>)d["Players"]!)[0]!;
            player["coinCount"] = 9000L;
            player["bestScore"] = 4321L;
        });
        Quilix.OnPexoMoneyFlow(1, 120, 120, 0, 16, 0);
        _profile.Player.coinCount = 120;
        Open(UIDataRecordOperate.DataOperateType.DataRecord_Get);
        Deliver("OnGetRecordSuccess", record + "-*-*-0-*-*-v7");
        _screen.OnConfirmButtonPress();
        Assert.Equal(120, _profile.Player.coinCount);
        Assert.Equal(4321, _profile.Player.bestScore);
        Assert.Contains("\"bestScore\":4321", File.ReadAllText(_f.SavePath));

        // Gives the progress display time to run out; the dialog is expected to be up by then, and
        // its right button starts the countdown.
        for (var i = 0; i < 190; i++) _f.World.StepFrame();
        Assert.True(_dialog.IsShown);
        _dialog.OnRightButtonPress();
        Assert.True(_screen.IsInCountdown);
        Assert.True(_screen.Object.ActiveSelf);
        Assert.False(bar.BackButtonRoot.ActiveSelf);
        // Back must do nothing while the count runs, so the screen has to be active still.
        _screen.OnBackButton();
        Assert.True(_screen.Object.ActiveSelf);
        var digits = new List<string>();
        // Bounded at 200 frames, so a countdown that never quits fails the test instead of hanging
        // it.
        for (var i = 0; i < 200 && !_f.World.QuitRequested; i++)
        {
            _f.World.StepFrame();
            // Notes a sprite name only when it differs from the last one, so many frames showing
            // the same digit give one entry. Frames with an empty name are filtered out in the
            // assert below.
            if (digits.Count == 0 || digits[^1] != _screen.countTimeSprite!.SpriteName) digits.Add(_screen.countTimeSprite!.SpriteName);
        }
        Assert.True(_f.World.QuitRequested);
        Assert.Equal(new[] { "countdown_3", "countdown_2", "countdown_1" }, digits.Where(d => d.Length > 0));
        Assert.True(bar.BackButtonRoot.ActiveSelf);
    }
}
