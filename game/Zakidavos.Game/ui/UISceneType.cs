namespace Zakidavos.Game.Ui;

/// <summary>Scenes an outside link may ask to open.</summary>
public enum UISceneType
{
    UIScene_None = 0,
    UIScene_URL_InGame = 1,
    UIScene_URL_InGameNav = 2,
    UIScene_URL_External = 3,
    UIScene_Store = 4,
    UIScene_Characters = 5,
    UIScene_Powers = 6,
    UIScene_Upgrades = 7,
}
