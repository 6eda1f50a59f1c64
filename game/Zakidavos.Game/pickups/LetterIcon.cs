namespace Zakidavos.Game;

/// <summary>One icon of the in-run letter row.</summary>
public class LetterIcon
{
    public SceneObject? icon;
    public string letter = "";
    public bool activate;

    /// <summary>Lights the icon.</summary>
    public void ShowInGame(float showTime)
    {
        activate = true;
        var sprite = icon?.GetComponent<Zakidavos.Engine.Widgets.Sprite>();
        if (sprite != null) sprite.Color = Color.White;
        icon?.SetActive(true);
    }

    /// <summary>Back to unlit for a new set.</summary>
    public void ResetInGame()
    {
        activate = false;
        var sprite = icon?.GetComponent<Zakidavos.Engine.Widgets.Sprite>();
        if (sprite != null) sprite.Color = new Color(1f, 1f, 1f, 0.35f);
    }

    /// <summary>Starts the icon's flashing.</summary>
    public void Flash()
    {
        var tween = icon?.GetComponent<Zakidavos.Engine.Tweens.TweenAlpha>();
        if (tween == null) return;
        tween.Enabled = true;
    }
}
