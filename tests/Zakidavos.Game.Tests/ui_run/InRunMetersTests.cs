/*
 * Checks the small in-run displays by calling their setters directly and reading the widgets, with
 * no run going on. Display() builds a controller with just the labels, bars and sprites these
 * setters need. A second class gives the power meter a mesh instead of a sprite, and the same
 * SetPowerProgress() then moves texture coordinates rather than a fill amount.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class InRunMetersTests : RunTestBase
{
    private static UIInGameViewController Display()
    {
        // The world is created before any scene object and its reference is dropped, because only
        // its construction matters here.
        _ = new World();
        var d = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        d.ScoreLabel = new SceneObject("Score").AddComponent<Label>();
        d.CoinLabel = new SceneObject("Coins").AddComponent<Label>();
        d.scoreBar = new SceneObject("ScoreBar");
        d.coinBar = new SceneObject("CoinBar");
        d.PowerMeter = new SceneObject("Meter");
        d.PowerMeter.AddComponent<Sprite>();
        d.coinMeterGlow = new SceneObject("Glow");
        d.coinMeterGlow.AddComponent<Sprite>();
        d.activePowerIcon = new SceneObject("Icon");
        d.activePowerIcon.AddComponent<Sprite>();
        d.CountDownSprite = new SceneObject("Digit").AddComponent<Sprite>();
        return d;
    }

    [Fact]
    public void Counters_show_plain_digits_and_the_bars_move_left_only_as_the_numbers_grow()
    {
        var d = Display();
        d.SetScore(9);
        var at9 = d.scoreBar!.Transform.LocalPosition.X;
        // Going from 9 to 10 adds a digit, so the bar shifts left to make room; going down to 5
        // afterwards must not shift it back.
        d.SetScore(10);
        Assert.Equal("10", d.ScoreLabel!.Text);
        var at10 = d.scoreBar.Transform.LocalPosition.X;
        Assert.True(at10 < at9);
        d.SetScore(5);
        Assert.Equal(at10, d.scoreBar.Transform.LocalPosition.X);

        d.SetCoinCount(1234);
        Assert.Equal("1234", d.CoinLabel!.Text);
        // The bar is put at -1 by hand, so the repeated count of 1234 would give itself away if it
        // placed the bar again.
        d.coinBar!.Transform.LocalPosition = new System.Numerics.Vector3(-1, 0, 0);
        d.SetCoinCount(1234);
        Assert.Equal(-1f, d.coinBar.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_meter_fills_with_progress_flashes_once_and_hides_the_glow_below_full()
    {
        var d = Display();
        d.coinMeterGlow!.SetActive(true);
        d.SetPowerProgress(1f);
        Assert.True(d.coinMeterGlow.ActiveSelf);
        Assert.Equal(1f, d.PowerMeter!.GetComponent<Sprite>()!.FillAmount);
        // The pulse made at full progress is kept to show that the next call reuses it with a
        // single finished handler; adding a handler per call would make one finish run the same
        // work several times.
        var pulse = d.powerMeterPulse;
        d.SetPowerProgress(0.4f);
        Assert.Same(pulse, d.powerMeterPulse);
        Assert.Equal(1, pulse!.FinishedHandlerCount);
        Assert.False(d.coinMeterGlow.ActiveSelf);
        Assert.Equal(0.4f, d.PowerMeter.GetComponent<Sprite>()!.FillAmount, 3);
    }

    [Fact]
    public void A_banned_power_icon_keeps_icon_and_glow_hidden()
    {
        var d = Display();
        // The ban wins even though the call asks to show the icon; once it is lifted, the same
        // call shows both icon and glow.
        d.isBanNormalPowerIcon = true;
        d.ShowPowerIconAndGlow(true, "powerup_boost_meter");
        Assert.False(d.activePowerIcon!.ActiveSelf);
        Assert.False(d.coinMeterGlow!.ActiveSelf);
        d.isBanNormalPowerIcon = false;
        d.ShowPowerIconAndGlow(true, "powerup_boost_meter");
        Assert.True(d.activePowerIcon.ActiveSelf);
        Assert.True(d.coinMeterGlow.ActiveSelf);
    }

    /// <summary>
    /// Zero keeps the sprite enabled but with an empty name, while -1 and 4 fall outside the range
    /// and disable it. A null name skips the name check for those rows.
    /// </summary>
    [Theory]
    [InlineData(3, true, "countdown_3")]
    [InlineData(1, true, "countdown_1")]
    [InlineData(0, true, "")]
    [InlineData(-1, false, null)]
    [InlineData(4, false, null)]
    public void The_resume_digit_shows_three_two_one_and_an_empty_zero(int number, bool enabled, string? sprite)
    {
        var d = Display();
        d.SetCountDownNumber(number);
        Assert.Equal(enabled, d.CountDownSprite!.Enabled);
        if (sprite != null) Assert.Equal(sprite, d.CountDownSprite.SpriteName);
    }

    [Fact]
    public void Hearts_fill_from_the_first()
    {
        var d = Display();
        for (var i = 0; i < 3; i++) d.HeartSpriteList.Add(new SceneObject("Heart").AddComponent<Sprite>());
        d.SetHeartSprite(2);
        // Two hearts out of three fill the first two sprites and leave the third as background.
        Assert.Equal(new[] { "Blood", "Blood", "Blood_BG" }, d.HeartSpriteList.ConvertAll(h => h.SpriteName));
    }
}

public class MeshMeterTests : RunTestBase
{
    [Fact]
    public void A_mesh_meter_moves_its_top_corners_v_with_the_progress_from_the_first_mesh_it_saw()
    {
        _ = new World();
        var d = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        d.PowerMeter = new SceneObject("Meter");
        var renderer = d.PowerMeter.AddComponent<Zakidavos.Engine.Rendering.MeshRenderer>();
        // Corners 0 and 2 start at v 1 and corners 1 and 3 at v 0.2, which gives a span of 0.8.
        var mesh = new Zakidavos.Engine.Rendering.Mesh("Meter")
        {
            Uv = new[] { new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(0, 0.2f), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 0.2f) },
        };
        renderer.Mesh = mesh;
        renderer.Material = new Zakidavos.Engine.Rendering.Material(Zakidavos.Engine.Rendering.Shader.Lit, "Meter") { Color = Color.Black };

        d.SetPowerProgress(0.5f);
        // Half progress puts the moving corners at 0.2 + 0.8 × 0.5 = 0.6, while corner 1 stays at
        // 0.2.
        Assert.Equal(0.6f, mesh.Uv[0].Y, 4);
        Assert.Equal(0.6f, mesh.Uv[2].Y, 4);
        Assert.Equal(0.2f, mesh.Uv[1].Y, 4);
        Assert.Equal(50f, d.PowerMeter.Transform.LocalScale.Z, 3);

        // the span stays the one read first, so an empty meter goes back to the bottom corners' v
        d.SetPowerProgress(0f);
        Assert.Equal(0.2f, mesh.Uv[0].Y, 4);
        // After the empty meter all corners share v 0.2, so a span read again from the mesh would
        // be 0 and full progress could not return to 1.
        d.SetPowerProgress(1f);
        Assert.Equal(1f, mesh.Uv[2].Y, 4);
    }
}
