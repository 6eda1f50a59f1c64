namespace Zakidavos.Game.Pickups;

/// <summary>One icon of the in-run letter row.</summary>
public class LetterIcon
{
    // On the board's cream back the outlined letters read opaque white when collected, a faint ink while still to find.
    private static readonly Color Lit = Color.White;
    private static readonly Color Unlit = new(0.22f, 0.2f, 0.18f, 0.3f);

    public SceneObject? icon;
    public string letter = "";
    public bool activate;

    /// <summary>Lights the icon.</summary>
    public void ShowInGame(float showTime)
    {
        activate = true;
        var widget = icon?.GetComponent<Zakidavos.Engine.Widgets.Widget>();
        if (widget != null) widget.Color = Lit;
        icon?.SetActive(true);
    }

    /// <summary>Back to unlit for a new set.</summary>
    public void ResetInGame()
    {
        activate = false;
        var widget = icon?.GetComponent<Zakidavos.Engine.Widgets.Widget>();
        if (widget != null) widget.Color = Unlit;
    }

    /// <summary>Starts the icon's flashing.</summary>
    public void Flash()
    {
        var tween = icon?.GetComponent<Zakidavos.Engine.Tweens.TweenAlpha>();
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.Enabled = true;
    }
}
