using Zakidavos.Game.Matches;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The online match client of "TheGame", given the match screens the interface built. A match run offers the
/// default feature set.
/// </summary>
public static class MatchScene
{
    public static void Build(World world)
    {
        if (world.FindObjectOfType<PVPController>() != null) return;
        var client = new SceneObject("PVPController").AddComponent<PVPController>();
        client.m_setting = new PVPSetting();
        client.m_hallUI = world.FindObjectOfType<UIPVPHall>(true);
        client.m_matchUI = world.FindObjectOfType<UIPVPMatch>(true);
        client.m_inGameUI = world.FindObjectOfType<UIPVPInGame>(true);
        client.m_setNickUI = world.FindObjectOfType<UIPVPSetNick>(true);
        client.m_noticeUI = world.FindObjectOfType<UIPVPNotice>(true);
        client.m_rankUI = world.FindObjectOfType<UIPVPRank>(true);
    }
}
