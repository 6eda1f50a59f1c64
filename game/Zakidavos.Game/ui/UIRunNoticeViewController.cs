using Zakidavos.Engine.Services;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The one-line notice band over the title menu, the main menu and the character screen. A notice fades the
/// band in, scrolls across it right to left, and once it has gone the band fades out and the next notice
/// follows after a pause. Notices come from the server's list when it gave a usable one, else from the
/// built-in tables.
/// </summary>
public partial class UIRunNoticeViewController : Component
{
    /// <summary>The band: faded and placed per menu.</summary>
    public Transform? m_noticeRoot;

    /// <summary>The band's background; its x scale is the band width.</summary>
    public Transform? m_background;

    public Label? m_noticeLabel;

    /// <summary>Clips the text to the band.</summary>
    public Panel? m_rangePanel;

    /// <summary>Weight of each <see cref="NoticeType"/>.</summary>
    public float[] m_noticeTypeWeight = Array.Empty<float>();

    public List<PropInfo> m_PropList = new();
    public List<ShowPropNode> m_BuyList = new(), m_BoxLuckList = new(), m_HonorLuckList = new(), m_MasterBallList = new(), m_SpecialLuckList = new();

    /// <summary>Format of each <see cref="NoticeType"/>.</summary>
    public string[] m_formatStrings = Array.Empty<string>();

    public string[] m_characterMission = Array.Empty<string>(), m_missionDistance = Array.Empty<string>(), m_characterUpgrade = Array.Empty<string>();

    /// <summary>Fixed part of the pause between notices, in seconds.</summary>
    public float m_baseTime = 5f;

    /// <summary>Largest random addition to the pause, in seconds.</summary>
    public float m_maxRandomTime;

    /// <summary>The longest server notice shown, in visible characters.</summary>
    public const int MaxNoticeLength = 200;

    /// <summary>Scroll speed in characters per second; 0 is read as 5.</summary>
    public float m_runSpeed = 5f;

    /// <summary>Band position per <see cref="BossMenu"/>.</summary>
    public List<Vector3> m_positionForBossMenu = new();

    /// <summary>The server's entries were asked for in this launch.</summary>
    public bool m_askServer;

    /// <summary>The server's time of its last reply.</summary>
    public double m_sysTime;

    public List<PropNodeNet>? m_propListNet;
    public List<NoticeNodeNet>? m_noticeListNet;

    /// <summary>The menu the marquee was last shown for, or none while hidden.</summary>
    public BossMenu? ShownFor { get; private set; }

    protected override void OnStarted() => FitBandWidth();

    /// <summary>Widens the background and the clip to the visible width of the marquee's interface root.</summary>
    public void FitBandWidth()
    {
        var root = GetComponent<InterfaceRoot>();
        if (root == null) return;
        var input = World.Input;
        var w = root.ActiveHeight / (float)Math.Max(1, input.ScreenHeight) * input.ScreenWidth;
        if (m_background != null)
        {
            var s = m_background.LocalScale;
            m_background.LocalScale = new Vector3(w, s.Y, s.Z);
        }
        if (m_rangePanel != null)
        {
            var r = m_rangePanel.ClipRange;
            m_rangePanel.ClipRange = new Vector4(r.X, r.Y, w, r.W);
        }
    }

    /// <summary>Shows the band for a menu and starts a notice.</summary>
    public virtual void Show(BossMenu menu)
    {
        ShownFor = menu;
        var wasShown = Object.ActiveSelf;
        Object.SetActive(true);
        // The band's root joins the roots last; the dialogs stay in front of it.
        if (!wasShown) FrontRoot.RaiseAll(World);
        var i = (int)menu;
        if (m_noticeRoot != null && i >= 0 && i < m_positionForBossMenu.Count) m_noticeRoot.LocalPosition = m_positionForBossMenu[i];
        ExecuteRunNotice();
    }

    /// <summary>Cancels the next scheduled notice and hides the band.</summary>
    public virtual void Hide()
    {
        ShownFor = null;
        CancelInvoke(nameof(ExecuteRunNotice));
        Object.SetActive(false);
    }

    /// <summary>Fades the band in and starts one notice scrolling across it.</summary>
    public void ExecuteRunNotice()
    {
        ActiveNotice(true);
        string? text = null;
        if (m_noticeListNet is { Count: > 0 } && m_propListNet is { Count: > 0 }) text = GenRunNoticeNet();
        // a server notice too long to cross the band in reasonable time gives way to a built-in one
        if (text != null && CalcEncodingText(text).Length > MaxNoticeLength) text = null;
        text ??= GenRunNotice();
        var label = m_noticeLabel;
        if (label == null) return;
        label.Text = text;
        var visible = CalcEncodingText(text);
        var width = CalcTextWidth(visible.Length);
        var h = (m_background?.LocalScale.X ?? 0f) / 2f;
        var p = label.Transform.LocalPosition;
        label.Transform.LocalPosition = p with { X = h };
        if (m_runSpeed == 0f) m_runSpeed = 5f;
        var tween = TweenPosition.Begin(label.Object, visible.Length / m_runSpeed, p with { X = -(width + h) });
        tween.AddOnFinished(TextFlyOut);
    }

    /// <summary>The band's fade: in from 0 to 0.5, or out from 0.5 to 0, over half a second.</summary>
    public void ActiveNotice(bool flag)
    {
        if (m_noticeRoot == null) return;
        var tween = TweenAlpha.Begin(m_noticeRoot.Object, 0.5f, flag ? 0.5f : 0f);
        tween.From = flag ? 0f : 0.5f;
        tween.Sample(0f, false);
    }

    /// <summary>The text has left the band: schedule the next notice and fade the band out.</summary>
    public void TextFlyOut(Tweener tween)
    {
        tween.RemoveOnFinished(TextFlyOut);
        Invoke(nameof(ExecuteRunNotice), m_baseTime + GameRandom.Range(0f, m_maxRandomTime));
        ActiveNotice(false);
    }

    /// <summary>The text as shown: without "[-]" and "[RRGGBB]" colour codes.</summary>
    public static string CalcEncodingText(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    i += 2;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && IsHexColour(text.AsSpan(i + 1, 6)))
                {
                    i += 7;
                    continue;
                }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    private static bool IsHexColour(ReadOnlySpan<char> six)
    {
        foreach (var c in six)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    /// <summary>The width of a text of that many visible characters, one font size per character.</summary>
    public float CalcTextWidth(int length) => (m_noticeLabel?.FontSize ?? 0f) * length;
}
