namespace Zakidavos.Game.Core;

/// <summary>What the kit tells of the pause screen's advert.</summary>
public sealed class PauseADInformation
{
    public string ad_id = "";
    public string ad_name = "";
    public string ad_url = "";
    public string ad_dest = "";
}
