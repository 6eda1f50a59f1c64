namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>The letter row, one icon per letter of the set (two for the repeated letter).</summary>
    public List<LetterIcon> LetterLabelList = new();

    /// <summary>The letter board is slid in.</summary>
    public bool LetterTipsShown { get; private set; }

    public void ResetLetterLabelList()
    {
        foreach (var icon in LetterLabelList) icon.ResetInGame();
        LetterTipsShown = false;
    }

    public void ShowBonustimeLetterTips() => LetterTipsShown = true;

    public void CloseLetterTipsBoard() => LetterTipsShown = false;
}
