using System.Collections;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The start-up scene's one component: fits the loading art to the root height, loads the main scene in the
/// background, and lets it replace the start-up scene after half a second at the earliest, its slider running
/// a little ahead of the real progress.
/// </summary>
public sealed class Startup : Component
{
    /// <summary>The scene loaded behind the start-up picture.</summary>
    public const string MainSceneName = "TheGame";

    public IAsyncOperation? m_async;
    public TextureWidget? m_bgTexture;
    public Slider? m_loadingSlider;
    public Transform? m_loadingBar;
    public float m_progressRecorder;

    protected override void OnStarted()
    {
        var root = GetComponent<InterfaceRoot>();
        if (root != null)
        {
            float h = root.ActiveHeight;
            if (m_bgTexture != null) m_bgTexture.Transform.LocalScale = new Vector3(2f * h / 3f, h, 1f);
            if (m_loadingBar != null)
            {
                m_loadingBar.LocalScale = new Vector3(2f * h / 3f * 104f / 640f, h * 439f / 960f, 1f);
                m_loadingBar.LocalPosition = new Vector3(0f, h * -182f / 960f, 0f);
            }
            if (m_loadingSlider != null) m_loadingSlider.Value = 0f;
        }
        StartRoutine(LoadMainScene());
    }

    private IEnumerator LoadMainScene()
    {
        // The main scene's code compiles on worker threads while this waits.
        CodeWarmup.Start();
        // The main scene is built during the half second, held behind the picture, and replaces it once the
        // half second is over. The half second is the window's own time, so the build's stall counts in it.
        var until = World.Clock.HostTime + 0.5;
        var load = World.LoadSceneAsync(MainSceneName, allowActivation: false);
        m_async = load;
        while (World.Clock.HostTime < until) yield return null;
        load.AllowSceneActivation = true;
        yield return m_async;
    }

    protected override void OnFrame()
    {
        if (m_async == null) return;
        var p = m_async.Progress;
        if (p <= m_progressRecorder) return;
        m_progressRecorder = p;
        if (m_loadingSlider == null) return;
        m_loadingSlider.Value = p;
        if (m_loadingSlider.Value < 0.92f) m_loadingSlider.Value += 0.07f;
    }
}
