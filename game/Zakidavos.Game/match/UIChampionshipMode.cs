namespace Zakidavos.Game;

/// <summary>The chooser between the classic and the special championship.</summary>
public partial class UIChampionshipMode : Component
{
    public void Open() => Object.SetActive(true);

    public void Close() => Object.SetActive(false);
}
