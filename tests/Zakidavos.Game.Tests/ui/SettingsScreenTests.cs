/*
 * Runs the settings screens inside a freshly built main scene and checks that what the player
 * chooses reaches the sound manager, the profile, the device and the showcased model. Start builds
 * a world and Open brings up the settings screen in it. Calling Start again within a test plays
 * the part of a restart, with stored data as the link between the two worlds. Slides, animation
 * and the hiding of the stage need frames to take effect, so the tests step the world before
 * reading those results.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The settings screen in the whole main scene: volumes, the tutorial switch and the picture quality, across restarts.</summary>
public class SettingsScreenTests : RunTestBase
{
    /// <summary>
    /// Clears the shared instances before building, so the new scene does not pick up objects of an
    /// earlier world. Preferences are left alone, which is what lets a second call see values
    /// stored before it. The thirty frames give the scene time to start up.
    /// </summary>
    private static World Start()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        UIManager.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 30; i++) world.StepFrame();
        return world;
    }

    /// <summary>
    /// The previous screen is set before the screen appears, so that OnBackButton has somewhere to
    /// return to. The extra frame lets the controls settle before a test reads them.
    /// </summary>
    private static UISettingsViewController Open(World world)
    {
        var settings = UIManager.SharedInstance!.settingsVC!;
        settings.previousViewController = UIManager.SharedInstance.journalVC;
        settings.appear();
        world.StepFrame();
        return settings;
    }

    [Fact]
    public void Volumes_reach_the_sound_manager_at_once_and_survive_a_restart()
    {
        var world = Start();
        var settings = Open(world);
        var audio = AudioManager.SharedInstance!;
        Assert.Equal(audio.MusicVolume, settings.musicSlider!.Value, 3);

        settings.musicSlider.Value = 0.2f;
        settings.soundSlider!.Value = 0.9f;
        Assert.Equal(0.2f, audio.MusicVolume, 3);
        Assert.Equal(0.9f, audio.SoundVolume, 3);
        settings.OnShowTutorialSliderChange(0f);
        // The test makes no save call of its own, so the values found after the restart must have
        // been stored by the game's code.
        settings.OnBackButton();
        Assert.False(settings.Object.ActiveSelf);

        world = Start();
        Assert.Equal(0.2f, AudioManager.SharedInstance!.MusicVolume, 3);
        Assert.Equal(0.9f, AudioManager.SharedInstance.SoundVolume, 3);
        var data = GameProfile.SharedInstance!.ProfileData;
        Assert.False(data.ShowTutorial);
        settings = Open(world);
        Assert.Equal(0.2f, settings.musicSlider!.Value, 3);
        // The switch rests at 0.25 for off and 0.75 for on, not at 0 and 1, so the 0 passed to the
        // handler earlier comes back as 0.25.
        Assert.Equal(0.25f, settings.showTutorialSlider!.Value, 3);
        Assert.Equal("toggle_off", settings.tutorialThumb!.Target!.SpriteName);
    }

    [Fact]
    public void A_new_player_sees_the_tutorial_switched_on()
    {
        var world = Start();
        var settings = Open(world);
        Assert.True(GameProfile.SharedInstance!.ProfileData.ShowTutorial);
        Assert.Equal(0.75f, settings.showTutorialSlider!.Value, 3);
        // The thumb's sprite is read a frame after opening, when the switch has had time to take
        // on its state.
        world.StepFrame();
        Assert.Equal("toggle_on", settings.tutorialThumb!.Target!.SpriteName);
    }

    [Fact]
    public void The_tutorial_switch_sets_the_profile_and_the_run_controller()
    {
        var world = Start();
        var settings = Open(world);
        var controller = GameController.SharedInstance!;
        // Puts the controller in the middle of a tutorial, so that the later (-1, 0) shows a real
        // reset and not values that were there from the start.
        controller.TutorialID = 3;
        controller.TutorialSegmentID = 2;

        settings.OnShowTutorialSliderChange(0f);
        var data = GameProfile.SharedInstance!.ProfileData;
        Assert.Equal(0.25f, settings.showTutorialSlider!.Value, 3);
        // One False over the joined flags requires all four to be off, so a single flag left on
        // fails the test.
        Assert.False(data.ShowTutorial || data.ShowMineTutorial || data.ShowWaterslideTutorial || controller.IsTutorialMode);
        Assert.Equal((-1, 0), (controller.TutorialID, controller.TutorialSegmentID));

        settings.OnShowTutorialSliderChange(1f);
        Assert.Equal(0.75f, settings.showTutorialSlider.Value, 3);
        Assert.True(data.ShowTutorial && data.ShowMineTutorial && controller.IsTutorialMode);
        Assert.Equal("toggle_on", settings.tutorialThumb!.Target!.SpriteName);

        // a release below the middle snaps the switch to its off end, and its change handler follows
        settings.OnShowTutorialSliderDonePressed(0.3f);
        // The release only starts the move, so frames are stepped until the slider has come to
        // rest at 0.25.
        for (var i = 0; i < 10; i++) world.StepFrame();
        Assert.Equal(0.25f, settings.showTutorialSlider.Value, 3);
        Assert.False(data.ShowTutorial);
    }

    [Fact]
    public void A_quality_change_is_applied_on_leaving_and_a_crash_mid_change_starts_the_next_launch_at_the_lowest_level()
    {
        var world = Start();
        var settings = Open(world);
        var data = GameProfile.SharedInstance!.ProfileData;

        // the drag sets level 0, the release carries the slider to the middle and back to level 1
        settings.qualtySlider!.Value = 0.3f;
        Assert.Equal(0, data.Quality);
        settings.OnQualitySliderDonePressed(0.3f);
        // Fifteen frames let the slider travel to the middle and come to rest there.
        for (var i = 0; i < 15; i++) world.StepFrame();
        Assert.Equal(0.5f, settings.qualtySlider.Value, 3);
        settings.qualtySlider.Value = 1f;
        // The slider covers three levels: 0.3 gave level 0, the middle stands for 1 and the far
        // end for 2.
        Assert.Equal(2, data.Quality);
        Assert.True(settings.qualityChanged);
        // Up to here the new level has been seen only in the profile. Leaving the screen is what
        // carries it to the device, and a completed change must leave no marker, or the next start
        // would drop to the lowest level.
        settings.OnBackButton();
        Assert.Equal(2, Device.QualityLevel);
        Assert.False(Preferences.HasKey(UISettingsViewController.QualityMarkerKey));

        // a change cut short leaves the marker behind
        Preferences.SetInt(UISettingsViewController.QualityMarkerKey, 2);
        Preferences.Save();
        world = Start();
        Assert.Equal(0, Device.QualityLevel);
        Assert.False(Preferences.HasKey(UISettingsViewController.QualityMarkerKey));

        // a marker still present when a change is applied forces the lowest level
        settings = Open(world);
        // The middle is level 1, which differs from the level 0 the restart fell back to, so there
        // is a change waiting when the screen is left.
        settings.qualtySlider!.Value = 0.5f;
        Assert.True(settings.qualityChanged);
        Preferences.SetInt(UISettingsViewController.QualityMarkerKey, 1);
        settings.OnBackButton();
        Assert.Equal(0, Device.QualityLevel);
        Assert.Equal(0, GameProfile.SharedInstance!.ProfileData.Quality);
        Assert.False(Preferences.HasKey(UISettingsViewController.QualityMarkerKey));
    }

    [Fact]
    public void Choosing_the_saved_level_applies_nothing()
    {
        var world = Start();
        var settings = Open(world);
        var before = Device.QualityLevel;
        // Slider value 0 stands for level 0, already the saved level on a fresh start. No change
        // is flagged, so leaving the screen has nothing to apply.
        settings.OnQualitySliderChange(0f);
        Assert.False(settings.qualityChanged);
        settings.OnBackButton();
        Assert.Equal(before, Device.QualityLevel);
    }

    [Fact]
    public void Cloud_record_buttons_offline_show_only_the_network_notice()
    {
        var world = Start();
        var settings = Open(world);
        var dialog = UIManager.SharedInstance!.confirmDialog!;
        settings.OnSubmitRecord();
        Assert.True(dialog.IsShown);
        Assert.Equal(StringZh.Txt("UISettingsViewController_RecordNoticeDialogDescriptionNetwork"), dialog.DescriptionText!.Text);
        // The chosen operation is remembered even though only the network notice is shown.
        Assert.Equal(UIDataRecordOperate.DataOperateType.DataRecord_Submit, settings.currentDataOperateType);
        // with the dialog already up a second press does nothing
        dialog.DescriptionText.Text = "";
        // The description was overwritten just before, so if this press put the dialog up again
        // its text would show it.
        settings.OnGetRecord();
        Assert.Equal("", dialog.DescriptionText.Text);
    }
    [Fact]
    public void A_model_switch_of_the_custom_settings_changes_the_showcased_model_which_copies_the_running_source()
    {
        var world = Start();
        // The showcase's stage sleeps while its screen is hidden, keeping the model it shows.
        var rig = world.FindObjectOfType<NewCharacter>(includeInactive: true)!;
        Assert.False(rig.Object.ActiveInHierarchy);
        // Goes by the renderer's Enabled flag and not by active state, because the stage may be
        // asleep while a model on it still counts as shown. The search includes inactive children
        // for the same reason.
        bool Shown(int i) => rig.Characters[i]!.Object.GetComponentInChildren<SkinnedMeshRenderer>(true)!.Enabled;
        int[] ShownModels() => Enumerable.Range(0, rig.Characters.Length).Where(Shown).ToArray();
        Assert.Equal(CharactersBuilder.ShowcaseModels, rig.Characters.Length);
        Assert.Equal(new[] { 0 }, ShownModels());

        var custom = UIManager.SharedInstance!.idolMenuVC!.customSettingVC!;
        custom.previousViewController = UIManager.SharedInstance.idolMenuVC;
        custom.appear();
        world.StepFrame();
        // A release near the upper end selects model 2, hides model 0 and stores the choice. The
        // fallback of 0 in the GetInt below cannot be mistaken for the stored 2.
        custom.OnShowTutorialSliderDonePressed2(0.9f);
        Assert.Equal(new[] { 2 }, ShownModels());
        Assert.Equal(2, Preferences.GetInt("UseCharacter", 0));

        // the shown model runs with the hidden source, joint for joint
        var source = rig.Transform.Parent!.GetChild(0);
        for (var i = 0; i < 20; i++) world.StepFrame();
        var sourceThigh = source.FindDeep("Bone L Thigh")!.Rotation;
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 is a turn of about 1.6 degrees. Without this check, the comparison below could
        // pass on two models standing still.
        Assert.True(Quaternion.Dot(Quaternion.Identity, sourceThigh) < 0.9999f, "the source runs");
        // the copy is taken in the physics step, before this frame's animation moves the source on
        world.StepFrame();
        var copied = rig.Characters[2]!.FindDeep("Bone L Thigh")!.Rotation;
        // A quaternion and its negative describe the same rotation, so the sign is dropped. The
        // source pose was read before the step, as that is the pose the copy took.
        Assert.True(MathF.Abs(Quaternion.Dot(sourceThigh, copied)) > 0.9999f);

        // Releasing the same switch near its lower end leaves no model shown, and model 0 does not
        // come back in its place.
        custom.OnShowTutorialSliderDonePressed2(0.1f);
        Assert.Empty(ShownModels());

        // hidden again, the stage sleeps at the frame's end and still follows a switch
        custom.disappear();
        world.StepFrame();
        Assert.False(rig.Object.ActiveInHierarchy);

        // the choice survives a restart
        custom.OnShowTutorialSliderDonePressed3(0.9f);
        Assert.Equal(new[] { 3 }, ShownModels());
        Preferences.Save();
        world = Start();
        // The rig has to be looked up again, since the earlier one belongs to the world before the
        // restart.
        rig = world.FindObjectOfType<NewCharacter>(includeInactive: true)!;
        Assert.Equal(new[] { 3 }, ShownModels());
    }
}
