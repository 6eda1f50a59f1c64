/*
 * Describes each request of the game web service as data: the path, the form fields it must hold,
 * and how its checksum text is put together. Shared field lists come first, All combines them into
 * one row per path, and Find looks a row up through an index built from All.
 * GameWebPath.SignedText then reads a row's kind and signed fields to rebuild the text. Static
 * fields initialise in the order written, so the lists must stay above All, and All above ByPath.
 */
namespace Zakidavos.Servers.GameWeb;

/// <summary>Every path of the game web service with its form fields and checksum rule.</summary>
public static class GameWebPaths
{
    /// <summary>
    /// Rows that use a list by name share one array, while a spread such as [.. H3, "code"] makes a
    /// new one.
    /// </summary>
    private static readonly string[] H3 = ["userid", "identifier", "checksum"];
    private static readonly string[] H6 = [.. H3, "channel", "platform", "version"];
    private static readonly string[] ChannelVersion = ["userid", "identifier", "checksum", "channel", "version"];
    private static readonly string[] YearGift = ["identifier", "userid", "checksum", "version"];
    /// <summary>
    /// Holds both channel and version because the rows using it have SignKind.D, which signs the
    /// two.
    /// </summary>
    private static readonly string[] Entity = ["identifier", "userid", "checksum", "version", "channel", "payType"];
    private static readonly string[] Draw = ["identifier", "userid", "type", "checksum"];

    /// <summary>
    /// The last array names the extra signed fields, joined in the order given:
    /// redpacket/conversion signs identifier, userid, goodsid, tel, but not name or address. Each
    /// must also be in the row's field list, as must version for SignKind.C. SignKind.A and E
    /// ignore the array, so it is empty there. For example, challenge/submitscore signs identifier,
    /// userid, version, score, grade.
    /// </summary>
    public static readonly IReadOnlyList<GameWebPath> All =
    [
        new("game/submitdevuidinfo", [.. H3, "code"], SignKind.A, []),

        new("everyday/task", H3, SignKind.A, []),
        new("everyday/submitTask", [.. H3, "taskid"], SignKind.B, ["taskid"]),
        new("everyday/conversion", [.. H3, "goodsid"], SignKind.B, ["goodsid"]),

        new("game/getplaymodesetting", [.. H3, "type"], SignKind.A, []),
        new("game/gettreasurehunt", H3, SignKind.A, []),
        new("item/getontrailitem", H6, SignKind.A, []),

        new("challenge/readactivitylist", H6, SignKind.C, []),
        new("challenge/readactivity", [.. H6, "sortid"], SignKind.C, []),
        new("challenge/getawardinfo", [.. H6, "sortid"], SignKind.C, []),
        new("competition/checknickregister", H6, SignKind.A, []),
        new("challenge/getrankinfo", [.. H6, "sortid"], SignKind.C, []),
        new("challenge/submittel", [.. H6, "name", "tel", "address", "type", "sortid"], SignKind.C, ["type"]),
        new("challenge/resetchallengesnick", [.. H6, "nick"], SignKind.A, []),
        new("challenge/submitscore", [.. H6, "nick", "score", "grade", "sortid", "info"], SignKind.C, ["score", "grade"]),
        new("competition/registernick", [.. H6, "nick"], SignKind.A, []),

        new("game/gamepush", [.. H3, "channel", "platform", "payType"], SignKind.A, []),
        new("game/gamepushorder", H6, SignKind.A, []),

        new("game/giftbox", H3, SignKind.A, []),
        new("game/readactivitydisplay", ChannelVersion, SignKind.A, []),

        new("game/readYearGift", YearGift, SignKind.A, []),
        new("game/yearGift", YearGift, SignKind.A, []),

        new("redpacket/activity", H6, SignKind.A, []),
        new("redpacket/readnum", ChannelVersion, SignKind.A, []),
        new("redpacket/read", ChannelVersion, SignKind.A, []),
        new("redpacket/readLimit", ChannelVersion, SignKind.A, []),
        new("redpacket/submit", [.. ChannelVersion, "money"], SignKind.B, ["money"]),
        new("redpacket/conversion", [.. ChannelVersion, "goodsid", "tel", "name", "address"], SignKind.B, ["goodsid", "tel"]),

        new("entity/readEntityActivity", Entity, SignKind.D, []),
        new("entity/submit", [.. Entity, "debris"], SignKind.D, ["debris"]),
        new("entity/submitTel", [.. Entity, "tel"], SignKind.D, ["tel"]),

        new("newgift/readgiftinfo", H6, SignKind.A, []),
        new("newgift/getgiftawards", [.. H6, "giftid"], SignKind.A, []),

        new("game/drawnum", Draw, SignKind.B, ["type"]),
        new("game/drawuse", Draw, SignKind.B, ["type"]),
        new("game/gettreasuredraw", H6, SignKind.A, []),

        new("award/login", ["userid", "t", "identifier", "checksum", "version"], SignKind.E, []),
        new("award/getaward", ["userid", "t", "identifier", "checksum", "awardcount", "version"], SignKind.E, []),

        new("game/noticesetting", ["identifier", "userid", "channel", "platform", "checksum"], SignKind.A, []),
        new("game/readhorselamp", H6, SignKind.A, []),
        new("game/getexternalpush", H6, SignKind.A, []),
    ];

    /// <summary>
    /// A path listed twice makes ToDictionary throw, so the class fails to initialise on first use
    /// instead of one row hiding the other.
    /// </summary>
    private static readonly Dictionary<string, GameWebPath> ByPath = All.ToDictionary(p => p.Path, StringComparer.Ordinal);

    /// <summary>
    /// Leading slashes are dropped, so "/everyday/task" and "everyday/task" find the same row. Case
    /// must match exactly, and an unknown path gives null.
    /// </summary>
    public static GameWebPath? Find(string path) => ByPath.GetValueOrDefault(path.TrimStart('/'));
}
