/*
 * Checks how LuckyWheelPrize lays out a prize, clears itself and fades in. The constructor builds
 * the view from an icon, a plate and a label, with a switched-off alpha tween on the icon.
 * ApplyQuantity is tried with one row per prize kind, while Reset and Animate are checked
 * together, with world frames moving the tween along.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>A ten-prize spin's prize view: its layout by prize kind, its fade and its reset.</summary>
public class WheelPrizeTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly LuckyWheelPrize _prize;

    public WheelPrizeTests()
    {
        var o = new SceneObject("Prize");
        _prize = o.AddComponent<LuckyWheelPrize>();
        _prize.icon = new SceneObject("Icon", o.Transform).AddComponent<Sprite>();
        // The width of 50 and the plate "panel" are the starting values, so a row that expects
        // them says that the kind leaves them alone.
        _prize.icon.Size = new Vector2(50, 50);
        _prize.background = new SceneObject("Back", o.Transform).AddComponent<Sprite>();
        _prize.background.SpriteName = "panel";
        _prize.label = new SceneObject("Label", o.Transform).AddComponent<Label>();
        var fade = _prize.icon.Object.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, 0.2f);
        // Off until Animate, so the frame stepped below does not begin the fade.
        fade.Enabled = false;
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Coin and gem kinds show the number and swap the plate; the other kinds show the given name,
    /// and their null plateKey means the plate stays "panel". Similar kinds still differ: GemDouble
    /// widens the icon to 79 but GemTriple keeps 50, and Vacuum is the row with z at 0.
    /// </summary>
    [Theory]
    [InlineData(BonusItemType.Coin, 250, "250", 0f, -40f, -1f, 50f, "SaveMe_18")]
    [InlineData(BonusItemType.coin1000, 1000, "1000", 0f, -40f, -1f, 50f, "SaveMe_18")]
    [InlineData(BonusItemType.GemDouble, 2, "2", 22f, -22f, -1f, 79f, "SaveMe_17")]
    [InlineData(BonusItemType.GemTriple, 3, "3", 22f, -22f, -1f, 50f, "SaveMe_17")]
    [InlineData(BonusItemType.WomenPoliceUnlock, 1, "Prize", 0f, -60f, -1f, 110f, null)]
    [InlineData(BonusItemType.Radar, 1, "Prize", 0f, -40f, -1f, 91f, null)]
    [InlineData(BonusItemType.BraskUnlock, 1, "Prize", 0f, -60f, -1f, 91f, null)]
    [InlineData(BonusItemType.Vacuum, 1, "Prize", 0f, -40f, 0f, 50f, null)]
    public void The_layout_follows_the_prize_kind(BonusItemType type, int value, string text, float x, float y, float z, float iconWidth, string? plateKey)
    {
        // Switched off first, so the last assertion proves that ApplyQuantity turns the label on.
        _prize.label!.Enabled = false;
        _prize.ApplyQuantity(value, type, "Prize");
        Assert.Equal(text, _prize.label.Text);
        Assert.Equal(new Vector3(x, y, z), _prize.label.Transform.LocalPosition);
        Assert.Equal(iconWidth, _prize.icon!.Size.X);
        Assert.Equal(plateKey == null ? "panel" : StringZh.Txt(plateKey), _prize.background!.SpriteName);
        Assert.True(_prize.label.Enabled);
    }

    [Fact]
    public void Reset_makes_the_view_invisible_and_the_fade_of_the_icon_carries_plate_and_label()
    {
        _prize.Object.SetActive(true);
        _prize.Transform.Position = new Vector3(30, 40, 0);
        _prize.Reset();
        Assert.False(_prize.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, _prize.Transform.Position);
        Assert.All(new Widget[] { _prize.icon!, _prize.background!, _prize.label! }, w => Assert.Equal(0f, w.Alpha));

        _prize.Animate();
        // Thirty frames give the 0.2 second fade time to end. The tween sits on the icon alone, so
        // plate and label reach 1 because the view passes the icon's alpha on.
        for (var i = 0; i < 30; i++) _f.World.StepFrame();
        Assert.True(_prize.Object.ActiveSelf);
        Assert.All(new Widget[] { _prize.icon!, _prize.background!, _prize.label! }, w => Assert.Equal(1f, w.Alpha));
    }
}
