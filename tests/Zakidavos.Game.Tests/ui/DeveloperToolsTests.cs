/*
 * Tests the developer menu's two kinds of cell and the exception log as separate objects, without
 * the menu around them. The cell tests build an object by hand, fill in the parts the cell needs,
 * call Initialize and then press buttons through the cell's own handlers. The log test writes
 * through the engine's Log and reads the file back from the temporary data folder.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The developer menu's cells and the exception log.</summary>
public class DeveloperToolsTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Makes a button with its message component and a label on a named child. It returns the
    /// transform because the cells' Buttons arrays hold transforms.
    /// </summary>
    private static Transform CellButton(SceneObject cell, string name, string child)
    {
        var b = new SceneObject(name, cell.Transform);
        b.AddComponent<ButtonMessage>();
        new SceneObject(child, b.Transform).AddComponent<Label>();
        return b.Transform;
    }

    [Fact]
    public void A_coins_cell_set_to_remove_with_the_multiplier_takes_away_at_most_the_balance()
    {
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        // Must be set before the cell is used, as the coins change on this shared profile.
        GameProfile.SharedInstance = profile;
        profile.Player.coinCount = 3000;
        var o = new SceneObject("Cell");
        o.AddComponent<DragContents>();
        var cell = o.AddComponent<DebugCell_Currency>();
        cell.TitleLabel = new SceneObject("Title", o.Transform).AddComponent<Label>();
        cell.DescriptionLabel = new SceneObject("Description", o.Transform).AddComponent<Label>();
        cell.IconSprite = new SceneObject("Icon", o.Transform).AddComponent<Sprite>();
        cell.AddOrRemoveSlider = new SceneObject("AddRemove", o.Transform).AddComponent<Slider>();
        cell.MultiplierSlider = new SceneObject("Multiplier", o.Transform).AddComponent<Slider>();
        for (var i = 0; i < 6; i++) cell.Buttons[i] = CellButton(o, "Button" + i, "Amount");

        Assert.True(cell.Initialize(o, null, DebugCell_Currency.DebugCurrencyType.Coins));
        Assert.Equal("DebugCell_Coins", o.Name);
        Assert.Equal("Adjust your coin count.", cell.DescriptionLabel.Text);
        // Slider positions stand for choices: 0.9 here gives a multiplier of 100, and 0.1 on the
        // other slider selects removing.
        cell.MultiplierSlider.Value = 0.9f;
        cell.AddOrRemoveSlider.Value = 0.1f;
        Assert.Equal(100, cell.CurrencyMultiplier);
        Assert.False(cell.AddingCurrency);
        cell.OnCurrencyButton(cell.Buttons[4]!.Object);
        // The balance stops at 0 and does not go negative, so a removal larger than the 3000 held
        // takes only those 3000.
        Assert.Equal(0, profile.Player.coinCount);

        // With one part missing, Initialize must return false and not throw.
        cell.IconSprite = null;
        Assert.False(cell.Initialize(o, null, DebugCell_Currency.DebugCurrencyType.Gems));
    }

    [Fact]
    public void A_test_buttons_cell_calls_the_handler_named_by_the_buttons_last_digit()
    {
        var o = new SceneObject("Cell");
        o.AddComponent<DragContents>();
        var cell = o.AddComponent<DebugCell_TestButtons>();
        cell.TitleLabel = new SceneObject("Title", o.Transform).AddComponent<Label>();
        cell.DescriptionLabel = new SceneObject("Description", o.Transform).AddComponent<Label>();
        for (var i = 0; i < 6; i++) cell.Buttons[i] = CellButton(o, "Button" + i, "Label");
        // The empty text at index 4 makes Initialize hide Button4.
        cell.ButtonLabels = new[] { "a", "b", "c", "d", "", "f" };
        var pressed = new List<string>();
        cell.ButtonDelegates[3] = b => pressed.Add(b.Name);

        Assert.True(cell.Initialize(o, null));
        Assert.False(cell.Buttons[4]!.Object.ActiveSelf);
        cell.OnButtonPress(cell.Buttons[3]!.Object);
        // This name has no digit at its end, so the press must be ignored. The one before ends in
        // 3 and reaches ButtonDelegates[3].
        cell.OnButtonPress(new SceneObject("Button"));
        Assert.Equal(new[] { "Button3" }, pressed);
    }

    [Fact]
    public void The_exception_log_counts_and_writes_only_exceptions()
    {
        var handler = new SceneObject("Exceptions").AddComponent<ExceptionHandler>();
        Log.Error("an error");
        Log.Warning("a warning");
        Log.Exception(new InvalidOperationException("Unloading level that wasn't loaded: greatwall"), "test");
        // Three entries were logged, but the error and the warning do not count.
        Assert.Equal(1, handler.m_ExceptionCount);
        // Destroyed at once and not at the end of a frame, so the handler is finished with its
        // file before the test reads it.
        SceneObject.Destroy(handler.Object, immediate: true);
        var text = File.ReadAllText(Path.Combine(_data.Path, ExceptionHandler.FileName));
        // The line is built from the tag, the exception's type name and its message. Starting with
        // it also shows that neither earlier entry was written ahead of it.
        Assert.StartsWith("Exception: test: InvalidOperationException: Unloading level", text);
    }
}
