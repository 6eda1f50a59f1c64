using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A checked state toggled by clicks and shown by a checkmark widget. Boxes sharing a non-zero group
/// act as radio buttons. Every change, from a click or from code, raises the change event.
/// </summary>
public class CheckBox : Component
{
    private bool _checked = true;

    /// <summary>Shown (alpha 1) when checked, hidden (alpha 0) otherwise.</summary>
    public Widget? Checkmark { get; set; }

    /// <summary>Radio group; 0 for none.</summary>
    public int Group { get; set; }

    /// <summary>Whether a click may uncheck the checked box of a group.</summary>
    public bool OptionCanBeNone { get; set; }

    public SceneObject? EventReceiver { get; set; }
    public string FunctionName { get; set; } = "";

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? Changed;

    public bool IsChecked
    {
        get => _checked;
        set => Set(value, true);
    }

    protected internal override void OnStarted() => ShowMark();

    private void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        if (Group != 0 && _checked && !OptionCanBeNone) return;
        Set(!_checked, true);
    }

    private void Set(bool state, bool notify)
    {
        if (_checked == state) return;
        _checked = state;
        if (state && Group != 0 && Object?.World != null)
        {
            foreach (var other in Object.World.FindObjectsOfType<CheckBox>(true))
                if (other != this && other.Group == Group && other._checked) other.Set(false, true);
        }
        ShowMark();
        if (!notify) return;
        if (Changed != null)
        {
            foreach (var d in Changed.GetInvocationList())
            {
                try { ((Action<bool>)d)(state); }
                catch (Exception e) { Log.Exception(e, $"CheckBox {Name} handler"); }
            }
        }
        if (FunctionName.Length > 0 && EventReceiver != null && SceneObject.Exists(EventReceiver)) EventReceiver.SendMessage(FunctionName, state);
    }

    private void ShowMark()
    {
        if (Checkmark != null) Checkmark.Alpha = _checked ? 1f : 0f;
    }
}
