using Zakidavos.Game;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Bench;

/// <summary>Callbacks of the buttons the scene scripts press, named by what the player sees.</summary>
internal static class SceneButtons
{
    /// <summary>Continue on the continue offer after a death.</summary>
    public const string Continue = nameof(UIInGameViewController.OnContinuePressed);
}
