/*
 * Checks that ButtonMessage turns a pointer event on a widget into a call, by method name, on a
 * target object. Each test builds its own screen through WidgetFixture, puts a ButtonMessage on a
 * button centred at the origin and clicks at Vector2.Zero, so the click lands on it. The nested
 * Screen component logs what reaches it in Calls, and the assertions read that log.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class ButtonMessageTests
{
    /// <summary>
    /// One handler takes the sending button and the other takes nothing, so both signatures are
    /// exercised. Both are private and can only be reached by name.
    /// </summary>
    private sealed class Screen : Component
    {
        public readonly List<string> Calls = new();
        private void OnPlay(SceneObject button) => Calls.Add("play:" + button.Name);
        private void OnBackButton() => Calls.Add("back");
    }

    [Fact]
    public void A_click_sends_the_method_name_to_the_target_and_can_be_retargeted()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var screenA = new SceneObject("ScreenA").AddComponent<Screen>();
        var screenB = new SceneObject("ScreenB").AddComponent<Screen>();
        var button = WidgetFixture.Button(root.Transform, "PlayButton", Vector3.Zero, new Vector2(120, 60));
        var msg = button.Object.AddComponent<ButtonMessage>();
        msg.SetCallback(screenA.Object, "OnPlay");

        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Equal(new[] { "play:PlayButton" }, screenA.Calls);

        msg.SetCallback(screenB.Object, "OnBackButton");
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Equal(new[] { "back" }, screenB.Calls);
        // Still one entry: once retargeted, the second click no longer reaches the first screen.
        Assert.Single(screenA.Calls);

        // a disabled message component, or a cleared one, sends nothing
        msg.Enabled = false;
        WidgetFixture.Click(world, Vector2.Zero);
        // Switched back on before Clear, so the next click tests clearing alone and not the
        // disabled state.
        msg.Enabled = true;
        msg.Clear();
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Single(screenB.Calls);
    }

    [Theory]
    [InlineData(ButtonTrigger.OnPress, 1)]
    [InlineData(ButtonTrigger.OnRelease, 1)]
    [InlineData(ButtonTrigger.OnDoubleClick, 0)]
    public void Triggers_pick_the_pointer_event(ButtonTrigger trigger, int expected)
    {
        var (world, root) = WidgetFixture.NewScreen();
        var screen = new SceneObject("Screen").AddComponent<Screen>();
        var button = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(120, 60));
        var msg = button.Object.AddComponent<ButtonMessage>();
        msg.SetCallback(screen.Object, "OnBackButton");
        msg.Trigger = trigger;
        // One click holds one press and one release but no double click, hence the counts 1, 1 and
        // 0.
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Equal(expected, screen.Calls.Count);
    }

    [Fact]
    public void Without_a_target_the_button_messages_its_own_object()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var button = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(120, 60));
        var screen = button.Object.AddComponent<Screen>();
        button.Object.AddComponent<ButtonMessage>().FunctionName = "OnBackButton";
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.Equal(new[] { "back" }, screen.Calls);
    }
}
