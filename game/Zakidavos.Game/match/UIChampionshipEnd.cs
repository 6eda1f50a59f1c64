namespace Zakidavos.Game;

/// <summary>The championship result after a run: asks for a nickname first, else shows the submitted score.</summary>
public class UIChampionshipEnd : Component
{
    /// <summary>Whether the dialog opened to ask for a nickname.</summary>
    public bool NeedNickName { get; private set; }

    public void OpenDialog(bool needNickName)
    {
        NeedNickName = needNickName;
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);
}
