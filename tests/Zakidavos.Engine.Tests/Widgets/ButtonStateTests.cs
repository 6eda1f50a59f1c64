/*
 * Drives widgets through reported mouse, character and key input and checks what they show after
 * the next frame. The button tests put ImageButton and ButtonColor on one sprite, so a pointer
 * change must update both its sprite name and its colour. Input is only reported to world.Input;
 * StepFrame or a fixture click must follow before the widgets react. The last test steps no frame
 * and reads the packed colour straight from a draw list.
 */
using System.Numerics;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class ButtonStateTests
{
    [Fact]
    public void Image_and_colour_buttons_follow_hover_press_and_disabled()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var sprite = WidgetFixture.Button(root.Transform, "b", Vector3.Zero, new Vector2(100, 50));
        // Set before ButtonColor is added, because this red is the normal colour the test expects
        // back once the tint is enabled again.
        sprite.Color = new Color(1, 0, 0, 1);
        var image = sprite.Object.AddComponent<ImageButton>();
        image.NormalSprite = "n";
        image.HoverSprite = "h";
        image.PressedSprite = "p";
        image.DisabledSprite = "d";
        var tint = sprite.Object.AddComponent<ButtonColor>();
        world.StepFrame();
        Assert.Equal("n", sprite.SpriteName);

        var at = WidgetFixture.Pixel(world, Vector2.Zero);
        world.Input.ReportMouse(at, false);
        world.StepFrame();
        Assert.Equal("h", sprite.SpriteName);
        world.Input.ReportMouse(at, true);
        world.StepFrame();
        Assert.Equal("p", sprite.SpriteName);
        Assert.Equal(tint.PressedColor, sprite.Color);
        // Releases the button first, so the disabled look below replaces an idle state and not a
        // held press.
        world.Input.ReportMouse(at, false);
        world.StepFrame();

        image.IsEnabled = false;
        tint.IsEnabled = false;
        // No frame is stepped after IsEnabled changes: the sprite, the colour and the TapArea must
        // all switch at once.
        Assert.Equal("d", sprite.SpriteName);
        Assert.Equal(tint.Disabled, sprite.Color);
        Assert.False(sprite.GetComponent<TapArea>()!.Enabled);
        tint.IsEnabled = true;
        Assert.Equal(new Color(1, 0, 0, 1), sprite.Color);
    }

    [Fact]
    public void A_button_hidden_while_hovered_or_pressed_shows_normal_when_it_comes_back()
    {
        var (world, root) = WidgetFixture.NewScreen();
        // An extra parent to hide, so the button goes inactive through its ancestor and not by its
        // own flag.
        var screen = WidgetFixture.Child(root.Transform, "screen");
        var sprite = WidgetFixture.Button(screen.Transform, "tile", Vector3.Zero, new Vector2(100, 50));
        sprite.Color = new Color(1, 0, 0, 1);
        var image = sprite.Object.AddComponent<ImageButton>();
        image.NormalSprite = "n";
        image.PressedSprite = "p";
        sprite.Object.AddComponent<ButtonColor>();
        world.StepFrame();
        var at = WidgetFixture.Pixel(world, Vector2.Zero);
        world.Input.ReportMouse(at, true);
        world.StepFrame();
        Assert.Equal("p", sprite.SpriteName);

        // the click opens another screen: this one hides before the release arrives
        screen.SetActive(false);
        world.Input.ReportMouse(at, false);
        world.StepFrame();
        // (200, 300) lies well outside the 100 by 50 button, so the pointer neither hovers nor
        // presses when the screen returns, and a leftover pressed look would show.
        world.Input.ReportMouse(WidgetFixture.Pixel(world, new Vector2(200, 300)), false);
        world.StepFrame();
        screen.SetActive(true);
        world.StepFrame();
        Assert.Equal("n", sprite.SpriteName);
        Assert.Equal(new Color(1, 0, 0, 1), sprite.Color);
    }

    [Fact]
    public void An_input_field_takes_focus_on_click_edits_and_submits()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var box = WidgetFixture.Button(root.Transform, "Name", Vector3.Zero, new Vector2(200, 40));
        var label = WidgetFixture.Child(root.Transform, "Text").AddComponent<Label>();
        var field = box.Object.AddComponent<InputField>();
        field.Label = label;
        field.MaxChars = 4;
        string? submitted = null;
        field.Submitted += t => submitted = t;
        world.Input.ReportChar('x'); // typed before focus: ignored
        WidgetFixture.Click(world, Vector2.Zero);
        Assert.True(field.IsSelected);
        // Five characters arrive within one frame against MaxChars of 4, so "abcd" is kept and 'e'
        // is dropped.
        foreach (var ch in "abcde") world.Input.ReportChar(ch);
        world.StepFrame();
        Assert.Equal("abcd", field.Text);
        // The bar is a caret drawn in the label only while the field has focus; Text never
        // contains it.
        Assert.Equal("abcd|", label.Text);
        world.Input.ReportKey(Key.Backspace, true);
        world.StepFrame();
        // The first Backspace frame has already cut "abcd" to "abc". Reporting the key up here
        // keeps the Return frame from deleting another character before the submit.
        world.Input.ReportKey(Key.Backspace, false);
        world.Input.ReportKey(Key.Return, true);
        world.StepFrame();
        Assert.Equal("abc", submitted);

        WidgetFixture.Click(world, new Vector2(0, 300)); // clicking elsewhere drops the focus
        Assert.False(field.IsSelected);
        Assert.Equal("abc", label.Text);
    }

    [Fact]
    public void Panel_and_group_alpha_multiply_into_the_drawn_colour()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var atlas = new SceneObject("Atlas").AddComponent<Atlas>();
        atlas.Texture = new PixelImage(4, 4);
        atlas.AddSprite(new SpriteData("s", 0, 0, 4, 4));
        var outer = WidgetFixture.Child(root.Transform, "Outer");
        outer.AddComponent<Panel>().Alpha = 0.5f;
        var group = WidgetFixture.Child(outer.Transform, "Group");
        group.AddComponent<GroupAlpha>().Alpha = 0.5f;
        var s = WidgetFixture.Child(group.Transform, "S").AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = "s";
        s.Size = new Vector2(10, 10);
        s.Color = new Color(2f, 1f, 1f, 1f); // stored unclamped
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        // Alpha is 0.5 * 0.5 = 0.25, and 0.25 * 255 = 63.75 rounds to 64, which is 0x40 in the
        // lowest byte. Red 2 is clamped to FF here.
        Assert.Equal(0xFFFFFF40u, list[0].Color);
        // Clamping happens in the packed value only; the widget's own colour keeps its 2.
        Assert.Equal(2f, s.Color.R);
    }
}
