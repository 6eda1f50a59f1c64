using Zakidavos.Game.Modes;

namespace Zakidavos.Game.Scenes;

/// <summary>The treasure mode and the try-outs of "TheGame"; the profile reads and writes their saved state.</summary>
public static class ModesScene
{
    public static void Build()
    {
        new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        new SceneObject("TryPlayManager").AddComponent<TryPlayManager>();
    }
}
