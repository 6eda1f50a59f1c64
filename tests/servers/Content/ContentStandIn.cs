using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Servers.Content;

/// <summary>
/// The content server: the remote configuration and prop list under the game folder, the promotion texts with
/// their "DATE" header, and any other file (bundles, pictures) a test places at an address. Plain GETs only.
/// </summary>
public sealed class ContentStandIn : StandInService
{
    /// <summary>The game's folder under the content root.</summary>
    public const string GameFolder = "casual-games/zakidavos2";

    public const string ConfigPath = GameFolder + "/aa.txt";
    public const string PropListPath = GameFolder + "/prop.txt";
    public const string NoticeBundlePath = GameFolder + "/noticebg/notice_newbg";
    public const string CharacterBundleRoot = GameFolder + "/Bundles/1.11.4/0/Android/";
    public const string PromotionPath = "promotion/promo.txt";
    public const string PromotionTestPath = "promotion/promo_test.txt";

    /// <summary>
    /// What a live server sends: every switch the game reads, each with a value that turns its feature on (the prop
    /// list and the prop race among them), so a game pointed here fetches both files and shows every entry.
    /// </summary>
    public const string DefaultConfig = """{"pack_type":"4","show_revival_dialog":"1","show_feedback":"1","service_phone":"1","open_prop_cdn":"1","open_propmode":"1","Tx_package_gift":"1","ShowOldResUI":"0","UseNewSaveme":"1","LuckyBox":"1","can_buy_master_ball":"1"}""";

    public const string DefaultPropList = """{"GameProp":[]}""";

    /// <summary>A promotion text that only sets the download interval.</summary>
    public const string DefaultPromotion = "// stand-in promotion text\n0;NEXT;24\n";

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public ContentStandIn(StandInClock clock) : base("content", clock) => ResetState();

    /// <summary>A folder whose files are served when no file was placed at an address; none by default.</summary>
    public string? Folder { get; set; }

    /// <summary>Places a text at an address under the content root (e.g. <see cref="ConfigPath"/>).</summary>
    public void SetFile(string path, string text) => SetFile(path, Encoding.UTF8.GetBytes(text));

    public void SetFile(string path, byte[] bytes)
    {
        lock (Gate) _files[Normalise(path)] = bytes;
    }

    /// <summary>Removes the file at an address, so it answers 404.</summary>
    public void RemoveFile(string path)
    {
        lock (Gate) _files.Remove(Normalise(path));
    }

    /// <summary>Times each address was fetched.</summary>
    public int Fetches(string path) => RequestsTo(path).Count;

    protected override void ResetState()
    {
        _files.Clear();
        _files[ConfigPath] = Encoding.UTF8.GetBytes(DefaultConfig);
        _files[PropListPath] = Encoding.UTF8.GetBytes(DefaultPropList);
        _files[PromotionPath] = Encoding.UTF8.GetBytes(DefaultPromotion);
        _files[PromotionTestPath] = Encoding.UTF8.GetBytes(DefaultPromotion);
        _files[ActivityBundles.SockPath] = ActivityBundles.Sock();
        _files[ActivityBundles.CoinPicturePath] = ActivityBundles.CoinPicture();
        _files[ActivityBundles.PhoneCardPath] = ActivityBundles.PhoneCard();
        Folder = null;
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/{**path}", (HttpContext context, string? path) => Serve(context, path ?? "", r => File(r.Path)));
    }

    private StandInReply File(string path)
    {
        if (!_files.TryGetValue(path, out var bytes) && !TryReadFolder(path, out bytes)) return StandInReply.NotFound;
        if (path is PromotionPath or PromotionTestPath)
        {
            // The game takes the server's date from this header.
            var date = Clock.UtcNow.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture);
            return new StandInReply(200, bytes, "text/plain; charset=utf-8", new Dictionary<string, string> { ["Date"] = date });
        }
        return path.EndsWith(".txt", StringComparison.Ordinal)
            ? new StandInReply(200, bytes, "text/plain; charset=utf-8")
            : StandInReply.Bytes(bytes);
    }

    /// <summary>A file under <see cref="Folder"/>; an address that leaves the folder is never served.</summary>
    private bool TryReadFolder(string path, out byte[] bytes)
    {
        bytes = [];
        if (Folder == null) return false;
        var root = Path.GetFullPath(Folder);
        var full = Path.GetFullPath(Path.Combine(root, path));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        if (!System.IO.File.Exists(full)) return false;
        bytes = System.IO.File.ReadAllBytes(full);
        return true;
    }
}
