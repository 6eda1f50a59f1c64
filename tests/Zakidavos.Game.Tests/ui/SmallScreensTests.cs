/*
 * Exercises small interface parts on one fixture: the statistics and custom settings screens, the
 * screen shape switcher, the back key, the order of friends and the offline tip. Each test builds
 * just the objects it needs, calls the component or steps the world, then reads labels, sprites,
 * heard events or active flags. The multiplier switch and the event hub are reached through static
 * members, so the tests that change them undo it in a finally block.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The statistics and custom settings screens and the small interface components.</summary>
public class SmallScreensTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Statistics_show_grouped_figures_the_multiplier_and_keep_the_scene_version_without_a_build_version()
    {
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        GameProfile.SharedInstance = profile;
        profile.Player.bestScore = 12345;
        profile.Player.lifetimePlays = 0;
        // The expected 80x rests on this static switch. It is turned off in the finally block, so
        // an exception in appear() cannot leave it on for later tests.
        UITest.MaxScoreMultiplier = true;
        var stats = _f.Screen<UIStatViewController>("Stats");
        stats.singleScore = new SceneObject("Score", stats.Transform).AddComponent<Label>();
        stats.lifeTimeGames = new SceneObject("Games", stats.Transform).AddComponent<Label>();
        stats.mutliplier = new SceneObject("Multiplier", stats.Transform).AddComponent<Label>();
        stats.version = new SceneObject("Version", stats.Transform).AddComponent<Label>();
        // Preset so that the last assertion can tell an untouched label from one that was
        // overwritten or cleared.
        stats.version.Text = "scene";
        try
        {
            stats.appear();
        }
        finally
        {
            UITest.MaxScoreMultiplier = false;
        }
        Assert.Equal("12,345", stats.singleScore.Text);
        Assert.Equal("0", stats.lifeTimeGames.Text);
        Assert.Equal(StringZh.Txt("UIStatViewController1") + "80x", stats.mutliplier.Text);
        Assert.Equal("scene", stats.version.Text);
    }

    /// <summary>
    /// Writes both events into one list, so a test can check their order and number as well as
    /// their values.
    /// </summary>
    private sealed class Listener
    {
        public readonly List<string> Heard = new();
        public void Shown(bool on) => Heard.Add("shown " + on);
        public void Chosen(int model) => Heard.Add("model " + model);
    }

    [Fact]
    public void Custom_switches_broadcast_the_model_events_once_per_release_and_big_mode_broadcasts_nothing()
    {
        var controller = new SceneObject("Controller").AddComponent<GameController>();
        GameController.SharedInstance = controller;
        var custom = _f.Screen<UICustomSettingsViewController>("Custom");
        // Index k matches the number in the controller's member names, with 0 for the ones without
        // a number. Switch 3 stands for the model switches below, and switch 4 for big mode.
        var sliders = new Slider[5];
        var thumbs = new ImageButton[5];
        for (var k = 0; k < 5; k++)
        {
            sliders[k] = new SceneObject("Switch" + k, custom.Transform).AddComponent<Slider>();
            thumbs[k] = new SceneObject("Thumb" + k, custom.Transform).AddComponent<ImageButton>();
            thumbs[k].Target = thumbs[k].Object.AddComponent<Sprite>();
        }
        (custom.showModelSlider, custom.showModelSlider1, custom.showModelSlider2, custom.showModelSlider3, custom.showModelSlider4) = (sliders[0], sliders[1], sliders[2], sliders[3], sliders[4]);
        (custom.modelThumb, custom.modelThumb1, custom.modelThumb2, custom.modelThumb3, custom.modelThumb4) = (thumbs[0], thumbs[1], thumbs[2], thumbs[3], thumbs[4]);
        var listener = new Listener();
        var hub = EventCenter.Instance!;
        hub.AddListener<bool>(EventMsgCommon.event1, listener.Shown);
        hub.AddListener<int>(EventMsgCommon.event2, listener.Chosen);
        try
        {
            custom.previousViewController = _f.A;
            // Opens and closes the screen three times before the real opening. If each appear()
            // left another handler on the sliders, one release would be heard several times and
            // the exact two-entry list below would fail.
            for (var i = 0; i < 3; i++)
            {
                custom.appear();
                custom.disappear();
            }
            custom.appear();
            // The value is set silently so that only the release can cause the events. 0.6 counts
            // as on, while 0.2 further down counts as off.
            sliders[3].SetValueSilently(0.6f);
            ReleaseOver(sliders[3]);
            Assert.Equal(new[] { "shown True", "model 3" }, listener.Heard);
            Assert.True(custom.istrue3);
            Assert.Equal("toggle_on", thumbs[3].Target!.SpriteName);
            Assert.NotEqual("toggle_on", thumbs[0].Target!.SpriteName);
            Assert.False(controller.isUseBigMode);
            // Ten frames let the slider move from the released 0.6 to its resting place for on,
            // 0.75.
            for (var i = 0; i < 10; i++) _f.World.StepFrame();
            Assert.Equal(0.75f, sliders[3].Value, 3);

            listener.Heard.Clear();
            // Switching off sends the same two events in the same order, with -1 in place of a
            // model number.
            custom.OnShowTutorialSliderDonePressed3(0.2f);
            Assert.Equal(new[] { "shown False", "model -1" }, listener.Heard);

            listener.Heard.Clear();
            // 0.9 counts as on, but this switch sets the controller's flag and sends no event, so
            // the list must stay empty.
            custom.OnShowTutorialSliderDonePressed4(0.9f);
            Assert.Empty(listener.Heard);
            Assert.True(controller.isUseBigMode);
        }
        finally
        {
            // Each removal repeats the event, type argument and method of its registration; a
            // listener left on the hub could hear broadcasts from later tests.
            hub.RemoveListener<bool>(EventMsgCommon.event1, listener.Shown);
            hub.RemoveListener<int>(EventMsgCommon.event2, listener.Chosen);
        }
    }

    // Raises the slider's release event the way a pointer letting go does.
    private static void ReleaseOver(Slider slider) => slider.Object.SendMessage("OnPress", false);

    /// <summary>
    /// Width over height decides: 768/1024 is 0.75 and 640/960 about 0.67, both near enough, while
    /// 720/1280 is about 0.56 and falls outside.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, true)]
    [InlineData(640, 960, true)]
    [InlineData(720, 1280, false)]
    public void The_switcher_applies_near_three_to_four(int w, int h, bool applies) => Assert.Equal(applies, UISwitcher.AppliesTo(w, h));

    [Fact]
    public void The_back_key_presses_its_button_only_while_no_dialog_is_up()
    {
        var button = new SceneObject("Button");
        // The key component and the message share one object: Escape becomes a click on it, and
        // the message passes that click to the counter's method by name.
        button.AddComponent<EscToOnClick>();
        var message = button.AddComponent<ButtonMessage>();
        var presses = 0;
        var target = new SceneObject("Target").AddComponent<PressCounter>();
        target.OnPress = () => presses++;
        message.SetCallback(target.Object, nameof(PressCounter.Pressed));
        message.Trigger = ButtonTrigger.OnClick;
        // the registry's start-up hides every dialog, so the dialog is shown after it
        _f.World.StepFrame();
        _f.Dialog.Object.SetActive(true);
        Back();
        Assert.Equal(0, presses);
        _f.Dialog.Object.SetActive(false);
        Back();
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Reports key down and key up with a frame after each, so the second call starts from a
    /// released key and is a new press.
    /// </summary>
    private void Back()
    {
        _f.World.Input.ReportKey(Key.Escape, true);
        _f.World.StepFrame();
        _f.World.Input.ReportKey(Key.Escape, false);
        _f.World.StepFrame();
    }

    /// <summary>
    /// The message calls Pressed by name and hands it a scene object; the delegate lets the test
    /// count in a local variable.
    /// </summary>
    public sealed class PressCounter : Component
    {
        public Action? OnPress;
        public void Pressed(SceneObject _) => OnPress?.Invoke();
    }

    [Fact]
    public void Friends_order_by_score_then_nickname()
    {
        // bob's 600 comes first because scores run downwards; amy and zed tie on 500, so the
        // nickname decides, running upwards. The last argument "1" marks amy as the player's own
        // entry.
        var list = new List<Friends> { new("1", "zed", "500", "", "0"), new("2", "amy", "500", "", "1"), new("3", "bob", "600", "", "0") };
        list.Sort();
        Assert.Equal(new[] { "bob", "amy", "zed" }, list.Select(f => f.NickName));
        Assert.True(list[1].IsSelf);
        Assert.Throws<ArgumentException>(() => list[0].CompareTo("x"));
    }

    [Fact]
    public void The_offline_tip_stays_opaque_for_its_delay_then_fades_out_and_hides()
    {
        var tip = new SceneObject("Tip").AddComponent<UIOfflineTip>();
        tip.background = new SceneObject("Back", tip.Transform).AddComponent<TextureWidget>();
        tip.tipLabel = new SceneObject("Label", tip.Transform).AddComponent<Label>();
        tip.setTheTip("No connection", 2f);
        tip.show();
        // Frame 110 is still inside the delay of 2, and by frame 170 the fade has begun but not
        // finished. Alpha is on a scale up to 255.
        for (var i = 0; i < 110; i++) _f.World.StepFrame();
        Assert.Equal(255f, tip.tipLabel.Color.A);
        for (var i = 0; i < 60; i++) _f.World.StepFrame();
        Assert.True(tip.Object.ActiveSelf);
        Assert.True(tip.tipLabel.Color.A < 255f);
        // Stops as soon as the tip hides itself. The limit of 600 frames makes a tip that stays up
        // fail the next assertion instead of hanging the test.
        for (var i = 0; i < 600 && tip.Object.ActiveSelf; i++) _f.World.StepFrame();
        Assert.False(tip.Object.ActiveSelf);
        // The tip hides once alpha has sunk to GoneAlpha, so the check is against that limit and
        // not against zero.
        Assert.True(tip.tipLabel.Color.A <= UIOfflineTip.GoneAlpha);
    }
}
