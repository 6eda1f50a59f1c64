using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Core;

public sealed partial class TimeCountDown
{
    /// <summary>The text last shown on the life counter ("修复时间：" and mm:ss), empty when the stock is full.</summary>
    public string DisplayedText { get; private set; } = "";

    private int _shownSeconds = -1;

    // The text changes once a second, so it is formatted only then.
    private void ShowRemaining(TimeSpan remaining)
    {
        var seconds = remaining.Minutes * 60 + remaining.Seconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        ShowCountdown(remaining.Minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" +
                      remaining.Seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowCountdown(string time)
    {
        if (time.Length == 0) _shownSeconds = -1;
        // A full stock clears the text every frame: look for the counter's objects only when the text changes.
        var text = time.Length == 0 ? "" : "修复时间：" + time;
        if (text == DisplayedText) return;
        if (World.FindByName("mLifeAnchor(Clone)") == null) return;
        DisplayedText = text;
        var label = World.FindByName("TimeCountDownText")?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
