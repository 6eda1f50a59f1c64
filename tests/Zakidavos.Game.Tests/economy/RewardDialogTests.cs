/*
 * Checks the shared reward dialog without loading it from a scene: the constructor wires a
 * UIGetGiftDialog by hand with bare roots, labels and sprites. The tests then call ShowDialog or
 * ShowExchangeDialog and read back which layout root is active and what its slots hold. Time
 * passes only through the fixture world's StepFrame, so a showing's length is counted in frames.
 * xUnit creates the class anew for each test, which gives each one a fresh, hidden dialog.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The shared reward dialog's layouts, its exchange slots and its four-second showing.</summary>
public class RewardDialogTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UIGetGiftDialog _dialog;

    /// <summary>
    /// Fills the dialog's public fields as a scene would. Each layout has its own root, because the
    /// tests tell layouts apart by which root is active.
    /// </summary>
    public RewardDialogTests()
    {
        Zakidavos.Game.Scenes.CharacterScene.Build(_f.World);
        var o = new SceneObject("GetGiftDialog");
        _dialog = o.AddComponent<UIGetGiftDialog>();
        _dialog.titleLabel = Child<Label>(o, "Title");
        _dialog.infoLabel = Child<Label>(o, "Info");
        _dialog.OneRoot = new SceneObject("One", o.Transform);
        _dialog.iconSprite = Child<Sprite>(_dialog.OneRoot, "Icon");
        _dialog.countLabel = Child<Label>(_dialog.OneRoot, "Count");
        _dialog.TwoRoot = new SceneObject("Two", o.Transform);
        _dialog.ThreeRoot = new SceneObject("Three", o.Transform);
        _dialog.FourRoot = new SceneObject("Four", o.Transform);
        _dialog.ExchangeRoot = new SceneObject("Exchange", o.Transform);
        for (var i = 0; i < 3; i++)
            _dialog.iconInfoList[i] = new iconInfo { sprite = Child<Sprite>(_dialog.ThreeRoot, "Icon"), label = Child<Label>(_dialog.ThreeRoot, "Count") };
        for (var i = 0; i < 2; i++)
            _dialog.twoIconInfoList[i] = new iconInfo { sprite = Child<Sprite>(_dialog.TwoRoot, "Icon"), label = Child<Label>(_dialog.TwoRoot, "Count") };
        // An exchange slot needs a root of its own, since the dialog places and hides these slots
        // one by one.
        for (var i = 0; i < 4; i++)
        {
            var slot = new SceneObject("Slot" + i, _dialog.ExchangeRoot.Transform);
            _dialog.exchangeInfoList[i] = new ExchangeIconInfo { root = slot.Transform, texture = Child<TextureWidget>(slot, "Picture"), label = Child<Label>(slot, "Count") };
        }
        _dialog.BgTexture = Child<TextureWidget>(o, "Background");
        // The dialog starts hidden, so an active dialog in a test comes from a Show call.
        o.SetActive(false);
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    private static T Child<T>(SceneObject parent, string name) where T : Component, new() => new SceneObject(name, parent.Transform).AddComponent<T>();

    [Fact]
    public void One_coin_reward_uses_the_one_item_layout_and_leaves_the_four_item_root_alone()
    {
        // Switched on beforehand to prove that ShowDialog does not touch this root: it must still
        // be active after the one-item showing.
        _dialog.FourRoot!.SetActive(true);
        _dialog.ShowDialog("Rewards", "Got", new List<awardItemInfo> { new("Coins", 0, 500) });
        Assert.True(_dialog.Object.ActiveSelf && _dialog.OneRoot!.ActiveSelf);
        Assert.False(_dialog.TwoRoot!.ActiveSelf || _dialog.ThreeRoot!.ActiveSelf || _dialog.ExchangeRoot!.ActiveSelf);
        Assert.Equal(("X500", "coin", "Rewards"), (_dialog.countLabel!.Text, _dialog.iconSprite!.SpriteName, _dialog.titleLabel!.Text));
        Assert.True(_dialog.FourRoot.ActiveSelf);

        // Shown again without closing, so the dialog has to switch from the one-item root to the
        // three-item root. The unknown word "Nothing" still takes its slot and prints X2.
        _dialog.ShowDialog("Rewards", "Got", new List<awardItemInfo> { new("Coins", 0, 5), new("Nothing", 0, 2), new("Gems", 0, 3) });
        Assert.True(_dialog.ThreeRoot!.ActiveSelf);
        Assert.False(_dialog.OneRoot.ActiveSelf);
        Assert.Equal(new[] { "X5", "X2", "X3" }, _dialog.iconInfoList.Select(s => s.label!.Text));
    }

    [Fact]
    public void Two_exchange_goods_sit_in_the_first_two_slots_and_the_others_hide()
    {
        // Two goods for four slots: the first two are moved to their places and switched on, the
        // last two are switched off. Counts here carry a small x, unlike the capital X of
        // ShowDialog.
        var goods = new List<ExchangeAwardInfo> { new() { count = 1 }, new() { count = 3 } };
        _dialog.ShowExchangeDialog("Exchange", "Got", goods);
        Assert.True(_dialog.ExchangeRoot!.ActiveSelf);
        Assert.False(_dialog.FourRoot!.ActiveSelf || _dialog.OneRoot!.ActiveSelf);
        var slots = _dialog.exchangeInfoList;
        Assert.Equal((-127.8f, 20.2f), (slots[0].root!.LocalPosition.X, slots[1].root!.LocalPosition.X));
        Assert.Equal(("x1", "x3"), (slots[0].label!.Text, slots[1].label!.Text));
        Assert.Equal(new[] { true, true, false, false }, slots.Select(s => s.root!.Object.ActiveSelf));

        // With an empty list the dialog itself still opens, but the exchange root left active by
        // the call before must go off.
        _dialog.ShowExchangeDialog("Exchange", "None", new List<ExchangeAwardInfo>());
        Assert.True(_dialog.Object.ActiveSelf);
        Assert.False(_dialog.ExchangeRoot.ActiveSelf);
    }

    /// <summary>
    /// Steps the world until the dialog hides itself and returns the number of frames. The cap of
    /// 1000 ends the loop if it never closes, and the range check then fails.
    /// </summary>
    private int FramesShown()
    {
        var frames = 0;
        while (_dialog.Object.ActiveSelf && frames < 1000)
        {
            _f.World.StepFrame();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void A_showing_lasts_a_little_over_four_seconds_and_a_tap_closes_it_for_a_fresh_timer()
    {
        _dialog.ShowDialog("Rewards", "Got", null, "coin", 1);
        var frames = FramesShown();
        // At 60 frames a second four seconds are 240 frames; up to three more are allowed for the
        // frames around opening and closing.
        Assert.InRange(frames, 4 * 60, 4 * 60 + 3);

        _dialog.ShowDialog("Rewards", "Got", null, "coin", 1);
        // Half of the showing passes before the tap. If the tap kept the elapsed time, the next
        // showing would last about 120 frames and miss the range below.
        for (var i = 0; i < 120; i++) _f.World.StepFrame();
        // Moved away from 0.5 so that the check after the tap proves OnClick sets the background's
        // alpha back.
        _dialog.BgTexture!.Alpha = 0.1f;
        _dialog.OnClick();
        Assert.False(_dialog.Object.ActiveSelf);
        Assert.Equal((0f, 0.5f), (_dialog.mTime, _dialog.BgTexture.Alpha));
        _dialog.ShowDialog("Rewards", "Got", null, "coin", 1);
        Assert.InRange(FramesShown(), 4 * 60, 4 * 60 + 3);
    }
}
