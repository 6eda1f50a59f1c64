namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>Remote switch: the older result display.</summary>
    public static bool IsShowOldResUI { get => S.IsShowOldResUI; set => S.IsShowOldResUI = value; }

    /// <summary>Remote switch: the newer save-me screen.</summary>
    public static bool IsUseNewSaveme { get => S.IsUseNewSaveme; set => S.IsUseNewSaveme = value; }
}
