namespace Zakidavos.Game;

/// <summary>The timed skin box panel over the character screen. So far it only shows and hides itself.</summary>
public sealed class VIPSkinBoxPanel : Component
{
    /// <summary>Shows the panel in place of the skin box button.</summary>
    public void appear()
    {
        Object.SetActive(true);
        UICharacterSelectViewController.SharedInstance?.skinBoxBack?.SetActive(false);
    }

    public void ClosePanel() => Object.SetActive(false);
}
