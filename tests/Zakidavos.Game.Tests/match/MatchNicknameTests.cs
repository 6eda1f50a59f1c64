/*
 * Exercises the nickname dialog from opening to registration: the timed dice roll, the silent
 * checks on OK, the word filter with its warning, and the request to the game web server. The
 * constructor builds the dialog with its label and tip, hands it to the match client and opens it,
 * so each test starts with an open dialog. An accepted name passes from the dialog to the client,
 * which sends it and raises RegisterNickEvent once it is registered.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>The match nickname dialog: the dice roll, the checks on OK and the registration at the game web stand-in.</summary>
public class MatchNicknameTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly MatchFixture _m;
    private readonly UIPVPSetNick _dialog;

    public MatchNicknameTests(StandInServersFixture fixture)
    {
        _m = new MatchFixture();
        _servers = fixture.Use();
        _m.UseGameTexts();
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        var o = new SceneObject("SetNick");
        _dialog = o.AddComponent<UIPVPSetNick>();
        _dialog.m_nickNameLabel = new SceneObject("Name", o.Transform).AddComponent<Label>();
        _dialog.m_nickNameTip = new SceneObject("Tip", o.Transform);
        _m.Client.m_setNickUI = _dialog;
        _m.Client.OpenSetNickDlg();
    }

    public void Dispose()
    {
        // Settings are static and outlast the test, so the override is taken back here.
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        _m.Dispose();
    }

    [Fact]
    public void A_roll_takes_four_and_a_half_seconds_and_blocks_both_buttons_meanwhile()
    {
        Assert.True(_dialog.Object.ActiveSelf);
        Assert.Equal(DiceState.Idle, _dialog.m_diceState);
        Assert.Equal(40, _dialog.m_firstNameList!.Count);
        _dialog.m_nickNameLabel!.Text = "Typed Name";
        _dialog.OnRandomNameButton();
        Assert.Equal(DiceState.TurnFast, _dialog.m_diceState);
        // Times add up from the click: 2.1 s is in TurnMid, 2.1 + 2.2 = 4.3 s in Stop, and 4.6 s,
        // just past the four and a half, in ShowName.
        _m.StepSeconds(2.1f);
        Assert.Equal(DiceState.TurnMid, _dialog.m_diceState);
        // Both clicks fall into the roll: the first must not restart it, the second must not close
        // the dialog.
        _dialog.OnRandomNameButton();
        _dialog.OnOkButton();
        Assert.Equal(DiceState.TurnMid, _dialog.m_diceState);
        Assert.True(_dialog.Object.ActiveSelf);
        _m.StepSeconds(2.2f);
        Assert.Equal(DiceState.Stop, _dialog.m_diceState);
        _m.StepSeconds(0.3f);
        Assert.Equal(DiceState.ShowName, _dialog.m_diceState);
        var name = _dialog.m_nickNameLabel.Text;
        // The roll is random, so only the two ends are checked against the lists the name is built
        // from.
        Assert.Contains(_dialog.m_firstNameList, first => name.StartsWith(first, StringComparison.Ordinal));
        Assert.Contains(_dialog.m_lastNameList!, last => name.EndsWith(last, StringComparison.Ordinal));
        _dialog.OnRandomNameButton();
        Assert.Equal(DiceState.TurnFast, _dialog.m_diceState);
    }

    /// <summary>
    /// Two characters are the shortest name accepted. The placeholder is refused only on an exact
    /// match, so a trailing space lets it through. The tip stays hidden in all the cases, as it
    /// belongs to the word filter.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("A", false)]
    [InlineData("Ab", true)]
    [InlineData("Your nickname", false)]
    [InlineData("Your nickname ", true)]
    public void Ok_refuses_empty_short_and_placeholder_names_without_a_word(string name, bool accepted)
    {
        _dialog.m_nickNameLabel!.Text = name;
        _dialog.OnOkButton();
        Assert.Equal(!accepted, _dialog.Object.ActiveSelf);
        Assert.False(_dialog.m_nickNameTip!.ActiveSelf);
    }

    /// <summary>
    /// The filter holds one word per line, trimmed and compared without case, so "  Admin " is
    /// found inside "SwiftADMIN". A blank line must be skipped: trimmed to nothing, it would be
    /// contained in any name.
    /// </summary>
    [Theory]
    [InlineData("Admin Fox", "admin\nsystem\n", true)]
    [InlineData("  SwiftADMIN  ", "  Admin \n", true)]
    [InlineData("Swift Fox", "\n   \n\t\nadmin", false)]
    [InlineData("Swift Fox", "", false)]
    public void The_filter_matches_words_in_any_case_and_blank_lines_block_nothing(string name, string filter, bool blocked) =>
        Assert.Equal(blocked, UIPVPSetNick.IsFiltered(name, filter));

    [Fact]
    public void A_filtered_name_shows_the_warning_for_three_seconds()
    {
        _dialog.m_nickNameLabel!.Text = "Moderator";
        _dialog.OnOkButton();
        Assert.True(_dialog.Object.ActiveSelf);
        Assert.True(_dialog.m_nickNameTip!.ActiveSelf);
        // Just past the three seconds the tip stays up.
        _m.StepSeconds(3.1f);
        Assert.False(_dialog.m_nickNameTip.ActiveSelf);
        Assert.Empty(_servers.GameWeb.RequestsTo(PVPController.RegisterNickPath));
    }

    [Fact]
    public void An_accepted_name_closes_the_dialog_and_is_registered_as_typed()
    {
        var registered = 0;
        PVPController.RegisterNickEvent += () => registered++;
        // The leading space has to survive in both the client and the request, which shows that
        // the name is not trimmed on the way.
        _dialog.m_nickNameLabel!.Text = " Swift Fox";
        _dialog.OnOkButton();
        Assert.False(_dialog.Object.ActiveSelf);
        _m.StepUntil(() => registered == 1, "the registration");
        Assert.Equal(" Swift Fox", _m.Client.GetNickName());
        Assert.Equal(" Swift Fox", Assert.Single(_servers.GameWeb.RequestsTo(PVPController.RegisterNickPath)).Field("nick"));
        // The name lists live only while the dialog is open; closing lets them go.
        Assert.Null(_dialog.m_firstNameList);
    }
}
