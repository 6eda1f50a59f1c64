namespace Zakidavos.Game.Scenes;

/// <summary>
/// The online match client of "TheGame". Its screens are not in the scene yet, so every screen slot stays
/// empty; a match run offers the default feature set.
/// </summary>
public static class MatchScene
{
    public static void Build(World world)
    {
        if (world.FindObjectOfType<PVPController>() != null) return;
        new SceneObject("PVPController").AddComponent<PVPController>().m_setting = new PVPSetting();
    }
}
