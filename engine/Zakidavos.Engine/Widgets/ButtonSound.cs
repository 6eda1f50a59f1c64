using Zakidavos.Engine.Audio;

namespace Zakidavos.Engine.Widgets;

/// <summary>Plays a clip at the interface volume when its object is clicked (or pressed, or released).</summary>
public class ButtonSound : Component
{
    /// <summary>The clip; null plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public ButtonTrigger Trigger { get; set; } = ButtonTrigger.OnClick;

    private void OnClick()
    {
        if (Trigger == ButtonTrigger.OnClick && IsActiveAndEnabled) World.Audio.PlayInterfaceSound(Clip, Volume);
    }

    private void OnPress(bool down)
    {
        if (IsActiveAndEnabled && ((down && Trigger == ButtonTrigger.OnPress) || (!down && Trigger == ButtonTrigger.OnRelease)))
            World.Audio.PlayInterfaceSound(Clip, Volume);
    }
}
