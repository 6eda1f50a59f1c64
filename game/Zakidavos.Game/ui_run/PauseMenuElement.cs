using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>A page of the pause carousel: its title, the side labels naming its neighbours, and its content.</summary>
public class PauseMenuElement : Component
{
    public const float BackgroundFadeInTime = 0.25f, TitleFadeInTime = 1f, TitleFadeOutTime = 0.25f;
    public const float ContentFadeInTime = 0.25f, ContentFadeOutTime = 0.75f;

    public Label? TitleLabel, LeftSideLabel, RightSideLabel;
    public Sprite? BackgroundImage;
    public Transform? DisplayRoot;
    public bool bIsDisplayingTitles, bIsDisplayingContent;

    protected override void OnCreated()
    {
        if (BackgroundImage != null) BackgroundImage.Alpha = 0f;
        if (LeftSideLabel != null) LeftSideLabel.Alpha = 0f;
        if (RightSideLabel != null) RightSideLabel.Alpha = 0f;
    }

    /// <summary>Fades a widget from its current alpha.</summary>
    protected static void Fade(Widget? widget, float duration, float alpha)
    {
        if (widget == null) return;
        var tween = TweenAlpha.Begin(widget.Object, duration, alpha);
        tween.From = widget.Alpha;
    }

    public void ShowMenu(bool bDisplayContent)
    {
        bIsDisplayingTitles = true;
        bIsDisplayingContent = false;
        DisplayRoot?.Object.SetActive(false);
        ShowSideLabel(LeftSideLabel, !bDisplayContent);
        ShowSideLabel(RightSideLabel, !bDisplayContent);
        if (BackgroundImage != null)
        {
            // The centred page fades its background in too: it is the one the player looks at.
            BackgroundImage.Object.SetActive(true);
            Fade(BackgroundImage, BackgroundFadeInTime, 1f);
        }
        InitializeMenuContent();
        if (bDisplayContent) ShowContent();
    }

    private static void ShowSideLabel(Label? label, bool fadeIn)
    {
        if (label == null) return;
        label.Object.SetActive(true);
        if (fadeIn) Fade(label, TitleFadeInTime, 1f);
    }

    public void HideMenu()
    {
        bIsDisplayingTitles = bIsDisplayingContent = false;
        DisplayRoot?.Object.SetActive(false);
        LeftSideLabel?.Object.SetActive(false);
        RightSideLabel?.Object.SetActive(false);
        BackgroundImage?.Object.SetActive(false);
    }

    public void ShowContent()
    {
        if (bIsDisplayingContent) return;
        bIsDisplayingContent = true;
        ShowRootContent();
    }

    public void HideContent()
    {
        if (!bIsDisplayingContent) return;
        bIsDisplayingContent = false;
        HideRootContent();
    }

    public void ShowTitles()
    {
        if (bIsDisplayingTitles) return;
        bIsDisplayingTitles = true;
        Fade(LeftSideLabel, TitleFadeInTime, 1f);
        Fade(RightSideLabel, TitleFadeInTime, 1f);
        SetSideTaps(true);
    }

    public void HideTitles()
    {
        if (!bIsDisplayingTitles) return;
        bIsDisplayingTitles = false;
        // At once, as the title goes at once: the title fading in must not meet a side label still naming the page.
        HideAtOnce(LeftSideLabel);
        HideAtOnce(RightSideLabel);
        SetSideTaps(false);
    }

    private static void HideAtOnce(Widget? widget)
    {
        if (widget == null) return;
        if (widget.GetComponent<TweenAlpha>() is { } fading) fading.Enabled = false;
        widget.Alpha = 0f;
    }

    private void SetSideTaps(bool on)
    {
        var left = LeftSideLabel?.GetComponent<TapArea>();
        if (left != null) left.Enabled = on;
        var right = RightSideLabel?.GetComponent<TapArea>();
        if (right != null) right.Enabled = on;
    }

    /// <summary>A tap on a side label: this page slides to the centre.</summary>
    public void OnSideLabelClick()
    {
        UIManager.SharedInstance?.inGameVC?.CenterMenuOnChild(Transform, false);
    }

    public virtual void InitializeMenuContent() => TitleLabel?.Object.SetActive(true);

    public virtual void ShowRootContent()
    {
        Fade(TitleLabel, ContentFadeInTime, 1f);
        DisplayRoot?.Object.SetActive(true);
        FadeContent(ContentFadeInTime, 1f);
    }

    public virtual void HideRootContent()
    {
        // The title goes at once: the side labels that now name the page fade in, and the two together read the
        // page's name twice.
        HideAtOnce(TitleLabel);
        FadeContent(ContentFadeOutTime, 0f);
    }

    /// <summary>Fades a page's own labels along with its title.</summary>
    protected virtual void FadeContent(float duration, float alpha) { }

    /// <summary>A statistic as the screens show it: "{0:#,###0}".</summary>
    protected static string Stat(int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", value);

    protected static string MultiplierText(string key)
    {
        var player = GamePlayer.SharedInstance;
        var m = player?.BonusManager.GetScoreMultiplier() ?? 1;
        return StringZh.Txt(key) + m.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
    }
}
