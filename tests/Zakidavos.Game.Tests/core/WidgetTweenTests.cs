/*
 * Runs the float and slider tweens on bare scene objects and checks their values and their enabled
 * state. Begin attaches a tween to an object and returns it, and Step then advances the world
 * frame by frame, since no time passes otherwise. xUnit builds a new instance, and so a new world,
 * for each test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class WidgetTweenTests
{
    private readonly World _world = new();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    [Fact]
    public void Float_tween_starts_at_its_from_value_and_reaches_its_end()
    {
        var o = new SceneObject("blink");
        var t = TweenFloat.Begin(o, 0.5f, 0.2f, 0.8f);
        // The start value must be in place before the first frame.
        Assert.Equal(0.2f, t.result);
        Step(15);
        Assert.InRange(t.result, 0.3f, 0.7f);
        Step(30);
        Assert.Equal(0.8f, t.result, 4);
        Assert.False(t.Enabled);
    }

    [Fact]
    public void Slider_tween_to_zero_disables_the_slider_and_back_up_enables_it()
    {
        var o = new SceneObject("switch");
        var slider = o.AddComponent<Slider>();
        slider.Value = 1f;
        TweenSlider.Begin(o, 0.2f, 0f);
        // The 30 frames outlast the 0.2-second tween, so the checks see its end state.
        Step(30);
        Assert.Equal(0f, slider.Value);
        Assert.False(slider.Enabled);
        // This second tween starts on a slider the first one disabled, so it must work from that
        // state and enable it again.
        TweenSlider.Begin(o, 0.2f, 1f);
        Step(30);
        Assert.Equal(1f, slider.Value);
        Assert.True(slider.Enabled);
    }

    [Fact]
    public void Slider_tween_without_a_slider_logs_once_and_stops()
    {
        using var log = new LogCapture();
        var t = TweenSlider.Begin(new SceneObject("none"), 0.2f, 1f);
        Step(30);
        // One line after 30 frames shows that the tween disables itself at the first failure
        // instead of logging each frame.
        Assert.Equal(1, log.Lines.Count(l => l.Text.StartsWith("TweenSlider needs an AudioSource to work with")));
        Assert.False(t.Enabled);
    }
}
