using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

// `--quality N`: the picture quality set on the settings screen with the real pointer before the script plays.
internal sealed partial class SceneScript
{
    /// <summary>The quality to pick on the settings slider first; below zero leaves it as the profile has it.</summary>
    public int Quality = -1;

    // The slider's three stops in the 540-wide window, at its row's height.
    private static readonly float[] QualityStopX = [235, 347, 445];
    private const float QualitySliderY = 497;

    private IEnumerator PickQuality()
    {
        yield return Click("OnMainMenuClicked", "Menu on the title");
        yield return Seconds(1.5f);
        yield return Click("OnSettings", "Settings on the main menu");
        yield return Seconds(1f);
        Keys.MoveTo(QualityStopX[Quality], QualitySliderY);
        yield return Frames(3);
        Keys.MouseDown();
        yield return Frames(4);
        Keys.MouseUp();
        yield return Seconds(0.5f);
        yield return Shot("00-quality-picked");
        yield return Click("OnBackButton", "Back on the settings");
        yield return Seconds(1f);
        yield return Click("OnBackButton", "Back on the main menu");
        yield return Seconds(1.5f);
        if (Device.QualityLevel != Quality) Miss("the quality", $"the slider left quality {Device.QualityLevel}, not {Quality}");
        Note($"quality {Device.QualityLevel}, projected shadows {GameController.SharedInstance?.projectedShadowsEnabled()}");
    }
}
