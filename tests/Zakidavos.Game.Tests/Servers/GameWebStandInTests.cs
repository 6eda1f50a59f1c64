using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Servers;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Servers.GameWeb;
using static Zakidavos.Game.Tests.Servers.StandInCalls;

namespace Zakidavos.Game.Tests.Servers;

public class GameWebStandInTests : IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// Owned by the class fixture and shared between tests, so Dispose leaves it running.
    /// </summary>
    private readonly StandIns _servers;
    private readonly World _world = new();
    private readonly TempDataFolder _data = new();

    public GameWebStandInTests(StandInServersFixture fixture)
    {
        _world.MakeCurrent();
        _servers = fixture.Use();
    }

    public void Dispose()
    {
        _data.Dispose();
        // Settings are static and the wrong-suffix case replaces this one, so it is cleared here
        // before other tests sign forms with it.
        Settings.Set(KitSettings.ChecksumSuffix, null);
    }

    /// <summary>
    /// Cases come from the path table itself, so a path added to GameWebPaths.All is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> Paths() => new(GameWebPaths.All.Select(p => p.Path));

    private WebRequest Post(string path, WebForm form) =>
        Finish(_world, WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form));

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_path_answers_a_signed_form_with_a_json_object(string path)
    {
        var request = Post(path, SignedForm(GameWebPaths.Find(path)!));
        Assert.Equal("", request.Error);
        var reply = Assert.IsAssignableFrom<IDictionary<string, object?>>(JsonCodec.Parse(request.Text));
        // Paths answer with different shapes, so either member will do; the reply text is passed
        // along to show in a failure.
        Assert.True(reply.ContainsKey("code") || reply.ContainsKey("msg"), request.Text);
        Assert.Empty(_servers.Rejections);
    }

    [Theory]
    [InlineData("tampered checksum", "checksum mismatch")]
    [InlineData("missing field", "missing field \"taskid\"")]
    [InlineData("empty userid", "empty userid")]
    [InlineData("wrong suffix", "checksum mismatch")]
    public void A_bad_form_is_refused_with_an_empty_403_and_recorded(string fault, string reason)
    {
        var path = GameWebPaths.Find("everyday/submitTask")!;
        // The userid is emptied before signing, so this form carries a matching checksum and the
        // refusal can only come from the empty value.
        var form = SignedForm(path, v =>
        {
            if (fault == "empty userid") v["userid"] = "";
        });
        // The sample taskid is "4" and the checksum was made over it, so changing the value to "5"
        // leaves a checksum that no longer fits.
        if (fault == "tampered checksum") form = Rebuild(form, "taskid", "5");
        // Dropping the field also breaks the checksum, yet the expected reason names the field: a
        // missing field is reported ahead of a mismatch.
        if (fault == "missing field") form = Rebuild(form, "taskid", null);
        if (fault == "wrong suffix")
        {
            Settings.Set(KitSettings.ChecksumSuffix, new string('z', 48));
            form = SignedForm(path);
        }
        var request = Post(path.Path, form);
        Assert.Equal(403, request.StatusCode);
        Assert.NotEqual("", request.Error);
        Assert.Empty(request.Bytes);
        var rejection = Assert.Single(_servers.GameWeb.Rejections);
        Assert.Equal(("everyday/submitTask", reason), (rejection.Path, rejection.Reason));
        // A refused claim must leave no trace: the checks have to come before the service changes
        // its state.
        Assert.Empty(_servers.GameWeb.ClaimedTasks);
    }

    /// <summary>The form with one field's value replaced (or the field dropped), the checksum left as it was.</summary>
    private static WebForm Rebuild(WebForm form, string name, string? value)
    {
        // Fields are copied in their order, the old checksum among them. A null value drops the
        // named field, and a name the form lacks changes nothing, because fields are replaced and
        // never added.
        var copy = new WebForm();
        foreach (var kv in form.Fields)
        {
            if (kv.Key != name) copy.Add(kv.Key, kv.Value);
            else if (value != null) copy.Add(kv.Key, value);
        }
        return copy;
    }

    [Fact]
    public void Values_survive_the_encoding_both_ways_and_a_plus_is_a_space()
    {
        var path = GameWebPaths.Find("challenge/resetchallengesnick")!;
        // The nick mixes spaces, non-ASCII letters, an emoji and the characters a form gives
        // meaning to. An unescaped "&" would split the field, and an unescaped "+" would come back
        // as a space.
        const string Nick = "Zoë & Bo+1 = 50% 🏃";
        Assert.Equal("", Post(path.Path, SignedForm(path, v => v["nick"] = Nick)).Error);
        Assert.Equal(Nick, _servers.GameWeb.Nick);
        // The raw body shows how the engine writes a space, which the decoded nick alone could not
        // tell.
        Assert.Contains("%20", _servers.GameWeb.RequestsTo(path.Path)[0].RawBody);

        // Another client's "+" for a space decodes the same, so the signed text still matches.
        var plus = SignedForm(path, v => v["nick"] = "Ann Lee").Encode().Replace("%20", "+");
        Assert.Equal(200, PostRaw(_servers.GameWebBaseUrl + "/" + path.Path, plus).Status);
        Assert.Equal("Ann Lee", _servers.GameWeb.Nick);
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void Mission_claims_and_key_exchanges_change_what_the_service_holds()
    {
        var claim = GameWebPaths.Find("everyday/submitTask")!;
        var exchange = GameWebPaths.Find("everyday/conversion")!;
        // Starting at 19 makes the steps below depend on their order: claiming task 1 adds one key
        // for 20, the exchange then takes it to 0, and a second exchange finds too few and gets
        // 6001.
        _servers.GameWeb.Keys = 19;
        Assert.Contains("\"keynum\":20", Post(claim.Path, SignedForm(claim, v => v["taskid"] = "1")).Text);
        // The same task again is answered with 5019 and adds no key, otherwise the exchange below
        // would not end at 0.
        Assert.Contains("5019", Post(claim.Path, SignedForm(claim, v => v["taskid"] = "1")).Text);
        Assert.Contains("\"diamond\":5", Post(claim.Path, SignedForm(claim, v => v["taskid"] = "101")).Text);
        Assert.Contains("Taskid is error", Post(claim.Path, SignedForm(claim, v => v["taskid"] = "99")).Text);
        Assert.Contains("\"keynum\":0", Post(exchange.Path, SignedForm(exchange)).Text);
        Assert.Contains("6001", Post(exchange.Path, SignedForm(exchange)).Text);
        Assert.Equal(0, _servers.GameWeb.Keys);
        // Sorted first, so the order in which the service holds its claims does not matter. The
        // repeated task 1 counts once and the unknown task 99 is not stored.
        Assert.Equal(new[] { 1, 101 }, _servers.GameWeb.ClaimedTasks.Order());
    }

    [Fact]
    public void A_seeded_document_answers_for_its_key_and_the_path_default_for_the_rest()
    {
        // The key is matched against the form's type: "PropMode" gets the seeded num 9, while
        // "Other" still gets the default 5. The leading slash, here and in the posts below, must
        // lead to the same path as the table's form without it.
        _servers.GameWeb.Seed("/game/getplaymodesetting", """{"code":0,"msg":"success","data":{"curtime":20240508,"num":9,"vipextra":0}}""", key: "PropMode");
        var path = GameWebPaths.Find("game/getplaymodesetting")!;
        Assert.Contains("\"num\":9", Post("/" + path.Path, SignedForm(path, v => v["type"] = "PropMode")).Text);
        Assert.Contains("\"num\":5", Post("/" + path.Path, SignedForm(path, v => v["type"] = "Other")).Text);
    }

    [Theory]
    [InlineData(Zakidavos.Servers.Hosting.Fault.ServerError, "HTTP 500")]
    [InlineData(Zakidavos.Servers.Hosting.Fault.CloseConnection, "Transport error")]
    public void A_faulty_path_is_a_transport_error_for_the_game(Zakidavos.Servers.Hosting.Fault fault, string error)
    {
        // The fault is set for one request, so the first post fails and the second, to the same
        // path, shows that the service recovers.
        _servers.GameWeb.Fail("everyday/task", fault, times: 1);
        var path = GameWebPaths.Find("everyday/task")!;
        Assert.StartsWith(error, Post(path.Path, SignedForm(path)).Error);
        Assert.Equal("", Post(path.Path, SignedForm(path)).Error);
    }
}
