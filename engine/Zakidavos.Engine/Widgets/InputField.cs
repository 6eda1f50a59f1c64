/*
 * Applies keyboard input to a string and mirrors it in a label. ReadKeys handles one input state
 * in a fixed order (typed characters, Backspace, Enter), so a submit carries the edits made in the
 * same call. It does not test the selection itself; that flag only changes what Show puts in the
 * label.
 */
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Input;

namespace Zakidavos.Engine.Widgets;

/// <summary>Typed text shown in a label: focus on click, a length limit, Backspace, and submit on Enter.</summary>
public class InputField : Component
{
    private string _text = "";
    private bool _selected;

    public Label? Label { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int MaxChars { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public string DefaultText { get; set; } = "";

    public SceneObject? EventReceiver { get; set; }
    public string FunctionName { get; set; } = "";

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised with the text after each edit.</summary>
    public event Action<string>? Changed;

    public string Text
    {
        get => _text;
        // Assigning cuts the value to the limit and redraws, but raises no event; only ReadKeys
        // does.
        set
        {
            value ??= "";
            if (MaxChars > 0 && value.Length > MaxChars) value = value[..MaxChars];
            _text = value;
            Show();
        }
    }

    public bool IsSelected => _selected;

    protected internal override void OnStarted() => Show();

    private void OnSelect(bool selected)
    {
        _selected = selected;
        Show();
    }

    internal void ReadKeys(InputState input)
    {
        var before = _text;
        foreach (var ch in input.InputString)
        {
            // Backspace and Enter are taken from their key states below, so their control
            // characters must not enter the text.
            if (char.IsControl(ch)) continue;
            if (MaxChars > 0 && _text.Length >= MaxChars) break;
            _text += ch;
        }
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0) _text = _text[..^1];
        // Strings are immutable, so an edit shows as a new reference. Typing "x" and pressing
        // Backspace in one call on "ab" still raises Changed.
        if (!ReferenceEquals(before, _text))
        {
            Show();
            Raise(Changed, _text);
        }
        if (input.GetKeyDown(Key.Return))
        {
            Raise(Submitted, _text);
            if (FunctionName.Length > 0 && EventReceiver != null && SceneObject.Exists(EventReceiver)) EventReceiver.SendMessage(FunctionName, _text);
        }
    }

    private void Raise(Action<string>? handlers, string text)
    {
        if (handlers == null) return;
        // Handlers run one at a time so that one throwing stops neither the others nor the message
        // to EventReceiver.
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<string>)d)(text); }
            catch (Exception e) { Log.Exception(e, $"InputField {Name} handler"); }
        }
    }

    private void Show()
    {
        if (Label == null) return;
        // Typed brackets must appear literally, not be read as colour codes.
        Label.SupportColorCodes = false;
        Label.Text = _selected ? _text + "|" : _text.Length == 0 ? DefaultText : _text;
    }
}
