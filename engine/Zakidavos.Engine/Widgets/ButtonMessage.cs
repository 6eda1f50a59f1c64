using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Sends a method name to a target object (itself by default) when its tap area is clicked, pressed,
/// released or double-clicked; the argument is the button's object. Target and name can change at run time.
/// </summary>
public class ButtonMessage : Component
{
    /// <summary>Receiver of the message; null sends to the button's own object.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Method called on the target's components; empty sends nothing.</summary>
    public string FunctionName { get; set; } = "";

    public ButtonTrigger Trigger { get; set; } = ButtonTrigger.OnClick;

    /// <summary>Points the button at another receiver and method.</summary>
    public void SetCallback(SceneObject? target, string functionName)
    {
        Target = target;
        FunctionName = functionName ?? "";
    }

    /// <summary>Stops the button from sending anything.</summary>
    public void Clear()
    {
        Target = null;
        FunctionName = "";
    }

    private void OnHover(bool over)
    {
        if (over && Trigger == ButtonTrigger.OnMouseOver) Send();
        else if (!over && Trigger == ButtonTrigger.OnMouseOut) Send();
    }

    private void OnPress(bool down)
    {
        if (down && Trigger == ButtonTrigger.OnPress) Send();
        else if (!down && Trigger == ButtonTrigger.OnRelease) Send();
    }

    private void OnClick()
    {
        if (Trigger == ButtonTrigger.OnClick) Send();
    }

    private void OnDoubleClick()
    {
        if (Trigger == ButtonTrigger.OnDoubleClick) Send();
    }

    /// <summary>Sends the message now, as a trigger would.</summary>
    public void Send()
    {
        if (!IsActiveAndEnabled || FunctionName.Length == 0) return;
        var target = Target ?? Object;
        if (!SceneObject.Exists(target))
        {
            Log.Warning($"Button {Name}: target of {FunctionName} is gone");
            return;
        }
        target.SendMessage(FunctionName, Object);
    }
}
