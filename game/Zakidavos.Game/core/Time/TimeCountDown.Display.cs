using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public sealed partial class TimeCountDown
{
    /// <summary>The text last shown on the life counter ("修复时间：" and mm:ss), empty when the stock is full.</summary>
    public string DisplayedText { get; private set; } = "";

    private void ShowCountdown(string time)
    {
        if (World.FindByName("mLifeAnchor(Clone)") == null) return;
        var text = time.Length == 0 ? "" : "修复时间：" + time;
        if (text == DisplayedText) return;
        DisplayedText = text;
        var label = World.FindByName("TimeCountDownText")?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
