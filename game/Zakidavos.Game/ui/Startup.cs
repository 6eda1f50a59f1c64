using System.Collections;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>
/// The start-up scene's one component: fits the loading art to the root height, waits half a second,
/// then loads the main scene in the background, its slider running a little ahead of the real progress.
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
        Scenes.CodeWarmup.Start();
        yield return new WaitForSeconds(0.5f);
        m_async = World.LoadSceneAsync(MainSceneName);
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
