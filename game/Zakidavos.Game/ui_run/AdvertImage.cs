using Zakidavos.Engine.Json;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.UiRun;

/// <summary>The image of an advert slot the kit fills: its id and picture address come from the slot's promotion text.</summary>
internal static class AdvertImage
{
    /// <summary>Starts the slot's image download, or none without an advert; the slot's id is put in <paramref name="adID"/>.</summary>
    public static WebRequest? Request(string slot, ref string adID)
    {
        try
        {
            if (!Quilix.hasAd(slot))
            {
                adID = "";
                return null;
            }
            var info = Quilix.GetPromotionInfo(slot);
            if (info.Length <= 1 || JsonCodec.Parse(info) is not IDictionary<string, object?> d) return null;
            adID = d.TryGetValue("id", out var id) && id != null ? JsonValue.Text(id) : "";
            var url = d.TryGetValue("icon", out var icon) && icon != null ? JsonValue.Text(icon) : "";
            if (!url.ToLowerInvariant().StartsWith("http", StringComparison.Ordinal)) url = "file://" + url;
            var request = WebRequest.GetImage(url);
            Quilix.logADshow(adID);
            return request;
        }
        catch (Exception e)
        {
            Log.Error(e.StackTrace + " " + e.Source + " " + e.Message);
            return null;
        }
    }
}
