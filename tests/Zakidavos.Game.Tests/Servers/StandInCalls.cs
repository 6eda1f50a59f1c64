using Zakidavos.Engine;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Profile;
using Zakidavos.Servers.GameWeb;

namespace Zakidavos.Game.Tests.Servers;

/// <summary>Forms signed the way the game signs them, sent through the engine's web requests.</summary>
internal static class StandInCalls
{
    public const string UserId = "10001";

    /// <summary>Waits for the transfer, then lets a frame pass so the request reports done.</summary>
    public static WebRequest Finish(World world, WebRequest request)
    {
        Assert.True(request.WaitForTransfer(TimeSpan.FromSeconds(20)), "the stand-in did not answer " + request);
        for (var i = 0; i < 3 && !request.IsDone; i++) world.StepFrame();
        Assert.True(request.IsDone);
        return request;
    }

    /// <summary>Posts a raw body as another client would, bypassing the engine's encoder; returns status and text.</summary>
    public static (int Status, string Text) PostRaw(string url, string body)
    {
        using var client = new HttpClient();
        using var reply = client.PostAsync(url, new StringContent(body, System.Text.Encoding.ASCII, "application/x-www-form-urlencoded")).GetAwaiter().GetResult();
        return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>A valid value for each field a game web service form may carry.</summary>
    public static string SampleValue(string field) => field switch
    {
        "userid" => UserId,
        "channel" => "TEST0000000",
        "platform" => "andr",
        "version" => "1.15.6",
        "taskid" => "4",
        "goodsid" => "Zakidavos2_key_to_coin",
        "type" => "1",
        "sortid" => "11",
        "score" => "1200",
        "grade" => "2",
        "nick" => "Runner One",
        "info" => "role=7#time=61#relive=0#rmb_rel=0#super_run=0#jump=12#slide=4#role_multi=1",
        "money" => "15",
        "tel" => "13800000000",
        "name" => "Ann Lee",
        "address" => "",
        "debris" => "1:1,2:1,3:1,4:1",
        "giftid" => "3",
        "awardcount" => "3",
        "t" => "qdlpm",
        "payType" => "",
        "code" => "null",
        _ => "x",
    };

    /// <summary>The path's form with sample values, signed with the game's checksum; <paramref name="change"/> edits values first.</summary>
    public static WebForm SignedForm(GameWebPath path, Action<Dictionary<string, string>>? change = null)
    {
        var values = path.Fields.Where(f => f != "checksum").ToDictionary(f => f, SampleValue);
        values["identifier"] = GameProfile.GetRandomIdentifier();
        change?.Invoke(values);
        var checksum = GameProfile.getCheckSum(path.SignedText(f => values.GetValueOrDefault(f, "")));
        var form = new WebForm();
        foreach (var f in path.Fields)
        {
            if (f == "checksum") form.Add("checksum", checksum);
            else if (values.TryGetValue(f, out var v)) form.Add(f, v);
        }
        return form;
    }

    /// <summary>A match-service body: the fields in order, then "checksum" over the lower-cased body.</summary>
    public static WebForm MatchForm(params (string Name, string Value)[] fields)
    {
        var form = new WebForm();
        foreach (var (name, value) in fields) form.Add(name, value);
        return form.Add("checksum", GameProfile.getCheckSum(form.Encode().ToLowerInvariant()));
    }
}
