namespace Zakidavos.Game.Ui;

/// <summary>The developer hooks that would open the developer menu; they are switched off, so nothing opens it.</summary>
public static class BKDebug
{
    public static bool IsDeveloperDebugEnabled() => false;

    public static void SetupDebugButton(SceneObject? button, SceneObject? target, string functionName) { }

    public static void ShowDebugMenu(UIViewController? current) { }
}
