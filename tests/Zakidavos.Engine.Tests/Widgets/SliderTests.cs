/*
 * Checks that a slider snaps its value, sizes its foreground, follows the pointer and reports
 * changes. Build makes a track 200 units wide centred on the root and steps one frame before a
 * test touches the slider. Values are then set from code or by WidgetFixture.Drag and observed
 * through events, a named receiver method or the foreground's width.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class SliderTests
{
    private static (World, Slider, Sprite) Build()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var bg = WidgetFixture.Button(root.Transform, "Slider", Vector3.Zero, new Vector2(200, 20));
        // The foreground is a sibling of the track, placed at its left end with a left pivot, so a
        // change of width moves only the right edge.
        var fg = WidgetFixture.Child(bg.Object.Transform.Parent!, "Foreground", new Vector3(-100, 0, 0)).AddComponent<Sprite>();
        fg.Pivot = Pivot.Left;
        fg.Size = new Vector2(200, 20);
        var slider = bg.Object.AddComponent<Slider>();
        slider.Foreground = fg;
        world.StepFrame();
        return (world, slider, fg);
    }

    [Fact]
    public void Steps_snap_the_value_and_every_change_raises_the_event()
    {
        var (_, slider, fg) = Build();
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        // Five steps mean four intervals of 0.25: 0.3 × 4 = 1.2 rounds to 1, giving 0.25, and 0.9
        // × 4 = 3.6 rounds to 4, giving 1.
        slider.NumberOfSteps = 5;
        slider.Value = 0.3f;   // snaps to 0.25
        slider.Value = 0.26f;  // still 0.25: no event
        slider.Value = 0.9f;   // 1
        Assert.Equal(new[] { 0.25f, 1f }, seen);
        Assert.Equal(200f, fg.Width, 3);
        slider.Value = 0f;
        Assert.Equal(0f, fg.Width, 3);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_and_release_reports_it()
    {
        var (world, slider, _) = Build();
        slider.Value = 0f;
        float? released = null;
        slider.Released += v => released = v;
        // The track runs from -100 to 100, so x -50 is 0.25, and five moves of 10 end at x 0,
        // which is 0.5.
        WidgetFixture.Drag(world, new Vector2(-50, 0), new Vector2(10, 0), 5); // from 25 % to 50 %
        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(0.5f, released!.Value, 3);
    }

    [Fact]
    public void A_receiver_gets_the_value_by_method_name_also_when_set_from_code()
    {
        var (_, slider, _) = Build();
        var receiver = new SceneObject("Settings").AddComponent<Receiver>();
        slider.EventReceiver = receiver.Object;
        slider.FunctionName = "OnVolume";
        slider.Value = 0.4f;
        Assert.Equal(0.4f, receiver.Last, 4);
    }

    private sealed class Receiver : Component
    {
        /// <summary>
        /// Starts outside the 0 to 1 range, so a call that never came cannot pass for a value.
        /// </summary>
        public float Last = -1;
        private void OnVolume(float v) => Last = v;
    }
}
