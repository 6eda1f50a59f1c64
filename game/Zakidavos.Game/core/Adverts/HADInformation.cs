namespace Zakidavos.Game.Core;

/// <summary>What the kit tells of the half-screen advert on the run results.</summary>
public sealed class HADInformation
{
    public string ad_id = "";
    public string ad_name = "";
    public string ad_url = "";
    public string ad_dest = "";
}
