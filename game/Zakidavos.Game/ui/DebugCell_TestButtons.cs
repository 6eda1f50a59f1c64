/*
 * Initialize copies the title, description and button labels into the widgets once, so those
 * fields must be filled before it runs. It points the labelled buttons at one shared callback,
 * OnButtonPress, which picks the handler from the pressed object's name. ButtonDelegates is read
 * only at press time, so handlers can be set or swapped later.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>A developer-menu cell of up to six labelled buttons, each calling its own handler.</summary>
public class DebugCell_TestButtons : DebugCell
{
    public delegate void OnButton(SceneObject button);

    public Label? TitleLabel, DescriptionLabel;
    /// <summary>
    /// Slot i pairs with ButtonLabels[i], but its handler is found by name, so the object's name
    /// must end in the digit i.
    /// </summary>
    public Transform?[] Buttons = new Transform?[6];
    public string[] ButtonLabels = new string[6];
    public string TitleString = "DEFAULT";
    public string DescriptionString = "Default test buttons...";
    public OnButton?[] ButtonDelegates = new OnButton?[6];

    public override bool Initialize(SceneObject cell, DraggablePanel? panel)
    {
        if (!base.Initialize(cell, panel)) return false;
        cell.Name = "DebugCell_" + TitleString;
        // Missing widgets turn the result false without stopping the loop, so the remaining
        // buttons still get set up.
        var complete = true;
        if (TitleLabel != null) TitleLabel.Text = TitleString;
        else complete = false;
        if (DescriptionLabel != null) DescriptionLabel.Text = DescriptionString;
        else complete = false;
        if (Buttons.Length != 6) return false;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            if (button == null)
            {
                complete = false;
                continue;
            }
            var text = i < ButtonLabels.Length ? ButtonLabels[i] : null;
            // A slot without a label is hidden on purpose and does not count as incomplete.
            if (string.IsNullOrEmpty(text))
            {
                button.Object.SetActive(false);
                continue;
            }
            button.Object.SetActive(true);
            var message = button.Object.GetComponent<ButtonMessage>();
            var label = button.Find("Label")?.Object.GetComponent<Label>();
            if (message != null) message.SetCallback(Object, nameof(OnButtonPress));
            if (label != null) label.Text = text;
            if (message == null || label == null) complete = false;
        }
        return complete;
    }

    /// <summary>Calls the handler numbered by the last digit of the pressed button's name.</summary>
    public void OnButtonPress(SceneObject button)
    {
        var name = button.Name;
        if (name.Length == 0 || !char.IsAsciiDigit(name[^1])) return;
        // "Button3" gives '3' - '0' = 3, while "Button12" gives 2; digits 6 to 9 fall past a
        // six-entry array and are only logged.
        var i = name[^1] - '0';
        var handler = i < ButtonDelegates.Length ? ButtonDelegates[i] : null;
        if (handler != null) handler(button);
        else Log.Info("*** No delegate set for button " + name);
    }

    public void OnButtonDefault(SceneObject button)
    {
        var label = button.Transform.Find("Label")?.Object.GetComponent<Label>();
        Log.Info("*** Button clicked: " + (label != null ? label.Text : button.Name));
    }
}
