namespace Zakidavos.Game.Core;

/// <summary>What the kit tells of the full-screen advert before the run results.</summary>
public sealed class FADInformation
{
    public string ad_id = "";
    public string ad_name = "";
    public string ad_url = "";
    public string ad_dest = "";
}
