namespace Zakidavos.Game.Ui;

/// <summary>The menu a notice marquee is shown for.</summary>
public enum BossMenu
{
    Idol = 0,
    MainMenu = 1,
    Character = 2,
}
