/*
 * Drives one hand-built notice marquee, with its label and panel, without any game scene around
 * it. The constructor makes a fresh world current, seeds the random numbers and wires the marquee
 * while it is inactive. Tests of the wording call the generators directly: GenRunNotice works from
 * the format strings set here, GenRunNoticeNet from what SetNoticeInfoByNet has read before. Tests
 * of the movement call Show and then advance the world with Step, so the times in one test add up.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The notice band: built-in and server notices, the reply reader, the fading and scrolling cycle.</summary>
public class RunNoticeTests : IDisposable
{
    private readonly World _world = new();
    private readonly UIRunNoticeViewController _marquee;
    private readonly Label _label;
    private readonly Panel _band;

    public RunNoticeTests()
    {
        _world.MakeCurrent();
        // A fixed seed makes the random picks repeat from run to run; the texts are still matched
        // by pattern, since the phone number is drawn.
        GameRandom.InitState(7);
        using (_world.BeginBuild())
        {
            var o = new SceneObject("RunNotice");
            _marquee = o.AddComponent<UIRunNoticeViewController>();
            var band = new SceneObject("Band", o.Transform);
            _band = band.AddComponent<Panel>();
            _marquee.m_noticeRoot = band.Transform;
            var back = new SceneObject("Background", band.Transform);
            // The x scale serves as the band's width: 500 gives the half width of 250 that the
            // scrolling tests use for the start and end positions.
            back.Transform.LocalScale = new Vector3(500, 1, 1);
            _marquee.m_background = back.Transform;
            _label = new SceneObject("Text", band.Transform).AddComponent<Label>();
            _label.FontSize = 20;
            _marquee.m_noticeLabel = _label;
            // The eight weights run parallel to the eight formats below. Only the first is above
            // zero, so a built-in notice always uses format 0, and the single mission and distance
            // leave nothing else to chance but the number.
            _marquee.m_noticeTypeWeight = new[] { 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f };
            _marquee.m_formatStrings = new[] { "{0} finished {1} after {2}", "", "", "", "", "", "", "" };
            _marquee.m_characterMission = new[] { "the jungle mission" };
            _marquee.m_missionDistance = new[] { "900 m" };
            _marquee.m_positionForBossMenu.AddRange(new[] { new Vector3(0, 150, 0), new Vector3(0, 300, 0), new Vector3(0, 300, 0) });
            o.SetActive(false);
        }
    }

    public void Dispose() { }

    /// <summary>
    /// At server time 1000 the first notice is open and the second is not, so the first is the only
    /// one that can be drawn. Its goods pair "3":"5" means goods 3 with weight 5, which leads to
    /// Magnet in the goodslist.
    /// </summary>
    private const string Reply = """
        {"code":0,"data":{"systemtime":1000,"list":[
          {"id":1,"lampkey":"BuyProp","content":"{0} bought {1}: {2}","starttime":900,"endtime":1000,"probability":10,"goods":[{"3":"5"}]},
          {"id":2,"lampkey":"TextVersion","content":"Server maintenance tonight","starttime":1001,"endtime":2000,"probability":50}],
         "goodslist":[{"goodsid":3,"name":"Magnet","comments":["great"]}]}}
        """;

    [Fact]
    public void A_built_in_notice_names_a_masked_phone_number_and_fills_its_format()
    {
        var text = _marquee.GenRunNotice();
        Assert.Matches(@"^1\d\d\*\*\*\*\d{4} finished the jungle mission after 900 m$", text);
        for (var i = 0; i < 200; i++) Assert.Matches(@"^(134|135|136|137|138|139|147|150|151|152|157|158|159|182|187|188|130|131|132|155|156|185|186|133|153|180|189)\*\*\*\*\d{4}$", UIRunNoticeViewController.GenPhoneNum());
    }

    [Fact]
    public void A_reply_is_read_with_time_windows_and_goods_and_gives_server_notices()
    {
        _marquee.SetNoticeInfoByNet(Reply);
        Assert.Equal(1000, _marquee.m_sysTime);
        var notices = _marquee.m_noticeListNet!;
        // a window ending exactly at the server time counts; one starting a unit later does not
        Assert.Equal(new[] { 10, 0 }, new[] { notices[0].weight, notices[1].weight });
        var goods = notices[0].m_propList!;
        Assert.Equal((3, 5), (goods[0].id, goods[0].weight));
        var text = _marquee.GenRunNoticeNet();
        Assert.Matches(@"^1\d\d\*\*\*\*\d{4} bought Magnet: great$", text);

        // a non-zero code changes nothing; an empty list keeps the earlier one
        _marquee.SetNoticeInfoByNet("""{"code":1,"data":{"systemtime":5,"list":[]}}""");
        // This reply carries no code at all and is still read, which moves the stored server time
        // from 1000 to 5.
        _marquee.SetNoticeInfoByNet("""{"data":{"systemtime":5,"list":[]}}""");
        Assert.Equal(5, _marquee.m_sysTime);
        Assert.Same(notices, _marquee.m_noticeListNet);
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public void Goods_references_take_the_last_pair_the_first_matching_entry_and_never_a_zero_weight()
    {
        _marquee.SetNoticeInfoByNet("""
            {"code":0,"data":{"systemtime":1000,"list":[
              {"id":1,"lampkey":"LevelUp","content":"{0} reached {1}","starttime":0,"endtime":2000,"probability":10,"goods":[{"8":"0","4":"3"}]},
              {"id":2,"lampkey":"BuyProp","content":"{0} bought {1}: {2}","starttime":0,"endtime":2000,"probability":0,"goods":[{"4":"0"},{"8":"0"}]}],
             "goodslist":[{"goodsid":"4","name":"First","comments":["a","b"]},{"goodsid":4,"name":"Second","comments":[]}]}}
            """);
        // The goods object holds two pairs, "8":"0" and then "4":"3"; only the last is kept,
        // giving one node with id 4 and weight 3.
        var both = _marquee.m_noticeListNet![0].m_propList!;
        Assert.Equal((4, 3), (both.Single().id, both.Single().weight));
        Assert.Equal(new[] { "a", "b" }, _marquee.m_propListNet![0].desc);
        // Both goodslist entries match id 4, one written as a string and one as a number, and the
        // earlier one is returned.
        Assert.Equal("First", _marquee.GetPropNodeNet(both[0])!.name);
        // Both goods of the second notice weigh zero, so there is nothing to draw and the result
        // is null.
        Assert.Null(_marquee.GenPropNet(_marquee.m_noticeListNet[1]));
        Assert.Null(_marquee.GetPropNodeNet(new ShowPropNodeNet { id = 9, weight = 1 }));
        for (var i = 0; i < 20; i++) Assert.Matches(@"^1\d\d\*\*\*\*\d{4} reached First$", _marquee.GenRunNoticeNet());
    }

    [Fact]
    public void A_text_only_server_notice_is_shown_alone()
    {
        // Two edits turn the odds round: a start of 1000 opens the maintenance notice at the
        // server time, and probability 0 takes the goods notice out of the draw. The text has no
        // placeholders and comes back as it is.
        _marquee.SetNoticeInfoByNet(Reply.Replace("\"starttime\":1001", "\"starttime\":1000").Replace("\"probability\":10", "\"probability\":0"));
        Assert.Equal("Server maintenance tonight", _marquee.GenRunNoticeNet());
    }

    [Theory]
    [InlineData("{0} bought {3}")]
    [InlineData("{0} bought {1")]
    [InlineData("}{")]
    public void A_malformed_server_format_falls_back_to_a_built_in_notice(string format)
    {
        _marquee.SetNoticeInfoByNet(Reply.Replace("{0} bought {1}: {2}", format));
        // An index with no argument, an unclosed brace and a stray brace all give null, not an
        // exception, which lets Show fall back.
        Assert.Null(_marquee.GenRunNoticeNet());
        _marquee.Show(BossMenu.MainMenu);
        Assert.Contains("finished the jungle mission", _label.Text);
    }

    [Fact]
    public void Colour_codes_do_not_count_and_twenty_characters_scroll_for_four_seconds()
    {
        Assert.Equal("Red text and plain", UIRunNoticeViewController.CalcEncodingText("[FF0000]Red text[-] and plain"));
        // GG0000 is not hexadecimal, so the bracketed part is ordinary text and stays.
        Assert.Equal("[GG0000]x", UIRunNoticeViewController.CalcEncodingText("[GG0000]x"));
        // Twenty visible characters at font size 20 make 400 units. The text starts at 250 and
        // ends at -650, so it covers 900 units in four seconds, or 225 a second. Were the colour
        // codes counted, the end would lie further left.
        _marquee.m_formatStrings[0] = "[FF0000]12345678901234567890[-]";
        _marquee.m_baseTime = 5f;
        _marquee.Show(BossMenu.Idol);
        Assert.Equal(new Vector3(0, 150, 0), _marquee.m_noticeRoot!.LocalPosition);
        Assert.Equal(250f, _label.Transform.LocalPosition.X, 1);
        Assert.Equal(0f, _band.Alpha, 2);

        Step(0.5f);
        Assert.Equal(0.5f, _band.Alpha, 2);
        // 3.9 seconds in, just short of the end; the next step passes the four-second mark.
        Step(3.4f);
        Assert.True(_label.Transform.LocalPosition.X > -(400 + 250));
        Step(0.2f);
        // the text has gone past the band's left end: the band fades out and the next notice waits 5 s
        Assert.Equal(-(400f + 250f), _label.Transform.LocalPosition.X, 1);
        Step(0.6f);
        Assert.Equal(0f, _band.Alpha, 2);
        // 8.9 seconds in, so the five-second wait that began at about 4 is not over and the text
        // has not moved.
        Step(4.2f);
        Assert.Equal(-(400f + 250f), _label.Transform.LocalPosition.X, 1);
        // At 9.2 seconds the next notice has just set off: above 200 means it has covered less
        // than 50 of its 900 units.
        Step(0.3f);
        Assert.True(_label.Transform.LocalPosition.X > 200f);
        Assert.True(_band.Alpha > 0f);
    }

    [Fact]
    public void Hide_cancels_the_next_notice()
    {
        _marquee.m_formatStrings[0] = "abcde";
        _marquee.Show(BossMenu.Idol);
        Step(1.2f);
        // Taken after the short text has run, so any later change of position would mean that
        // another notice started.
        var end = _label.Transform.LocalPosition.X;
        _marquee.Hide();
        Assert.False(_marquee.Object.ActiveSelf);
        // Made active again so that a next notice left pending by Hide would get its chance to run
        // within the six seconds.
        _marquee.Object.SetActive(true);
        Step(6f);
        Assert.Equal(end, _label.Transform.LocalPosition.X, 1);
    }

    private void Step(float seconds)
    {
        // Rounded before the cast, because a product a hair under a whole number would otherwise
        // lose a frame. Step(0.5f) is 30 frames and Step(4.2f) is 252.
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++) _world.StepFrame();
    }
}
