using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>A tutorial prompt of the in-run display, faded in and out by the run controller.</summary>
public class TutorialPrompt
{
    private readonly Label? _label;
    private float _alpha;

    public TutorialPrompt(Label? label = null, string text = "")
    {
        _label = label;
        if (_label != null)
        {
            _label.Text = text;
            _label.Alpha = 0;
        }
    }

    public bool IsActive { get; private set; } = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            if (_label != null && IsActive) _label.Alpha = Mathf.Clamp01(value);
        }
    }

    public virtual void Hide()
    {
        IsActive = false;
        if (_label != null)
        {
            _label.Alpha = 0;
            _label.Text = "";
        }
    }
}
