namespace Zakidavos.Game.Modes;

/// <summary>The race rules panel the prop store offers during a race.</summary>
public class UIPropModeRule : Component
{
    public void OnClose() => Object.SetActive(false);
}
