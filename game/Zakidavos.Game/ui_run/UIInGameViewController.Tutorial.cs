using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>The tutorial's instruction line.</summary>
    public Label? Prompt;

    // ----- tutorial prompts: text on the prompt line, faded by the run controller -----
    private TutorialPrompt PromptWithText(string key)
    {
        var text = StringZh.Txt(key);
        return new TutorialPrompt(Prompt, text);
    }

    private TutorialPrompt PromptWithArrow(string arrow) => new(Prompt, arrow);

    public TutorialPrompt ShowJumpInstruction() => PromptWithArrow("^");
    public TutorialPrompt ShowTurnInstruction() => PromptWithArrow("<   >");
    public TutorialPrompt ShowSlideInstruction(bool mine, bool isWaterslide) => PromptWithText(mine || isWaterslide ? "UIInGameViewController_1" : "UIInGameViewController_2");
    public TutorialPrompt ShowTiltInstruction(bool mine, bool isWaterslide) =>
        PromptWithText(mine ? "UIInGameViewController_3" : isWaterslide ? "UIInGameViewController_24" : "UIInGameViewController_4");
    public TutorialPrompt ShowTiltLeftRightInstruction(bool isLeft) => PromptWithText(isLeft ? "UIInGameViewController_25" : "UIInGameViewController_26");

    public TutorialPrompt ShowMeterInstruction()
    {
        var prompt = PromptWithText("UIInGameViewController_5");
        GamePlayer.SharedInstance?.AddPointsToPowerMeterImmediate(1000, true);
        return prompt;
    }

    public void ShowSwipeUp() { }
    public void ShowSwipeDown() { }
    public void ShowSwipeLeft() { }
    public void ShowSwipeRight() { }
}
