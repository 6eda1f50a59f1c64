using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.UiRun;

/// <summary>The alpha control of a tutorial panel of the in-run display, faded in and out by the run controller.</summary>
public class TutorialPrompt
{
    private readonly GroupAlpha? _group;
    private float _alpha;

    public TutorialPrompt(SceneObject? panel = null)
    {
        if (panel == null) return;
        _group = panel.GetComponent<GroupAlpha>() ?? panel.AddComponent<GroupAlpha>();
        _group.Alpha = 0;
    }

    public bool IsActive { get; private set; } = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            if (_group != null && IsActive) _group.Alpha = Mathf.Clamp01(value);
        }
    }

    public virtual void Hide()
    {
        IsActive = false;
        if (_group != null) _group.Alpha = 0;
    }
}
