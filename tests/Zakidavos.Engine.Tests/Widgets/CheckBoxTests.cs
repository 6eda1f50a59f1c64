/*
 * Checks two CheckBox widgets that share a group number and so act as radio buttons. Checking one,
 * by click or from code, unchecks the other, and Changed reports each real change.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class CheckBoxTests
{
    [Fact]
    public void Clicks_toggle_and_radio_groups_keep_one_checked()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var a = WidgetFixture.Button(root.Transform, "a", new Vector3(-100, 0, 0), new Vector2(50, 50)).Object.AddComponent<CheckBox>();
        var b = WidgetFixture.Button(root.Transform, "b", new Vector3(100, 0, 0), new Vector2(50, 50)).Object.AddComponent<CheckBox>();
        a.Group = b.Group = 1;
        // Leaves a as the group's one checked box before the clicks begin.
        b.IsChecked = false;
        var changes = new List<bool>();
        a.Changed += changes.Add;

        WidgetFixture.Click(world, new Vector2(-100, 0)); // checked radio stays checked
        Assert.True(a.IsChecked);
        WidgetFixture.Click(world, new Vector2(100, 0));
        Assert.True(b.IsChecked);
        Assert.False(a.IsChecked);
        // Only one entry: clicking the already checked a raised nothing, then checking b raised
        // false on a.
        Assert.Equal(new[] { false }, changes);

        a.IsChecked = true; // from code, also raised
        Assert.Equal(new[] { false, true }, changes);
        Assert.False(b.IsChecked);
    }
}
