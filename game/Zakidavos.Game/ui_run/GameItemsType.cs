namespace Zakidavos.Game.UiRun;

/// <summary>The in-run items bought with a button: shield and magnet for coins, boosts for gems.</summary>
public enum GameItemsType { HuDun = 0, CiTie = 1, BaoZou = 2, GaoJiBaoZou = 3 }
