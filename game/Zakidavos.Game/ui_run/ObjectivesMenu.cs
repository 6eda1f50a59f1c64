/*
 * Fills the rank line and the objective rows from the player's profile and leaves the fading to
 * the base class's calls. InitializeMenuContent first hides the rows, then reveals those that have
 * an objective at alpha 0; FadeContent, called when the page's content is shown or hidden, tweens
 * them from there. A row is spread over parallel arrays, so one index must mean the same row in
 * each of them.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.UiRun;

/// <summary>The pause page with the player's rank and the three active objectives with their live progress.</summary>
public class ObjectivesMenu : PauseMenuElement
{
    public const int NumObjectives = 3;

    public Label?[] TitleLabels = new Label?[NumObjectives];
    public Label?[] DescriptionLabels = new Label?[NumObjectives];
    public Slider?[] ProgressSliders = new Slider?[NumObjectives];
    public Transform?[] LineImages = new Transform?[NumObjectives];
    public Transform?[] CompleteImages = new Transform?[NumObjectives];
    public Transform?[] BoxImages = new Transform?[NumObjectives];
    public Label? RankLabel;
    public Slider? RankSlider;
    public Transform? AllCompleteRoot;
    public Sprite? AllCompleteBG;
    public Label? AllCompleteText;
    public string completeSpriteName = "mewheckmark", uncompleteSpriteName = "kuangbottom_2";

    public override void InitializeMenuContent()
    {
        base.InitializeMenuContent();
        var stats = GameProfile.SharedInstance?.Player;
        var active = stats?.objectivesActive;
        // Without a profile or an active list, the rank and the rows stay as they were last set.
        if (stats == null || active == null) return;
        if (RankLabel != null)
        {
            RankLabel.Object.SetActive(true);
            RankLabel.Text = StringZh.Txt("ObjectivesMenu_RankLabel") + stats.GetCurrentRank();
            RankLabel.Alpha = 0f;
        }
        if (RankSlider != null)
        {
            RankSlider.Object.SetActive(true);
            RankSlider.Value = stats.GetCurrentRankProgress();
            SetAlpha(RankSlider, 0f);
        }
        // Rows are cleared first because the page can be shown repeatedly: a row whose objective
        // has gone would otherwise keep its old text. The marks stay active but go back to the
        // uncomplete sprite.
        for (var i = 0; i < NumObjectives; i++)
        {
            TitleLabels[i]?.Object.SetActive(false);
            DescriptionLabels[i]?.Object.SetActive(false);
            ProgressSliders[i]?.Object.SetActive(false);
            LineImages[i]?.Object.SetActive(false);
            BoxImages[i]?.Object.SetActive(false);
            var mark = Mark(i);
            if (mark != null)
            {
                mark.SpriteName = uncompleteSpriteName;
                mark.Object.SetActive(true);
            }
        }
        var anyShown = false;
        var slot = 0;
        foreach (var o in active)
        {
            if (slot >= NumObjectives) break;
            // The slot advances even for an entry that is then skipped, so an objective keeps its
            // list position: with a null first entry, the second objective still lands in row 1
            // and row 0 stays empty.
            var i = slot++;
            if (o == null || TitleLabels[i] == null || string.IsNullOrEmpty(o._title)) continue;
            anyShown = true;
            var reached = o._inGameStatValue >= o._statValue;
            Reveal(BoxImages[i]);
            if (reached && Mark(i) is { } mark)
            {
                mark.SpriteName = completeSpriteName;
                mark.Alpha = 0f;
            }
            ShowText(TitleLabels[i], o._title);
            ShowText(DescriptionLabels[i], reached ? o._descriptionEarned : o._descriptionPreEarned);
            Reveal(LineImages[i]);
            var slider = ProgressSliders[i];
            if (slider == null) continue;
            // A target of 1 has no partial progress to show, so its bar stays hidden. A larger one
            // shows the share reached: 3 of 5 gives 0.6, where integer division without the cast
            // would give 0.
            if (o._statValue > 1)
            {
                slider.Object.SetActive(true);
                slider.Value = o._inGameStatValue / (float)o._statValue;
                SetAlpha(slider, 0f);
            }
            else slider.Object.SetActive(false);
        }
        // The flag stays false for an empty list as well as for one whose entries were skipped,
        // and the panel shows in both cases.
        AllCompleteRoot?.Object.SetActive(!anyShown);
    }

    private Sprite? Mark(int i) => CompleteImages[i]?.Object.GetComponent<Sprite>();

    private static void ShowText(Label? label, string? text)
    {
        if (label == null) return;
        label.Object.SetActive(true);
        label.Text = text ?? "";
        label.Alpha = 0f;
    }

    /// <summary>
    /// Activates the image but leaves it transparent: Fade tweens from the current alpha, so the
    /// image appears gradually instead of popping in.
    /// </summary>
    private static void Reveal(Transform? image)
    {
        if (image == null) return;
        image.Object.SetActive(true);
        var w = image.Object.GetComponent<Widget>();
        if (w != null) w.Alpha = 0f;
    }

    // A bar is its track and its fill; both fade with the page.
    private static void SetAlpha(Slider slider, float alpha)
    {
        foreach (var w in slider.Object.GetComponentsInChildren<Widget>(true)) w.Alpha = alpha;
        if (slider.Foreground != null) slider.Foreground.Alpha = alpha;
    }

    protected override void FadeContent(float duration, float alpha)
    {
        if (RankLabel != null && RankSlider != null)
        {
            Fade(RankLabel, duration, alpha);
            FadeSlider(RankSlider, duration, alpha);
        }
        for (var i = 0; i < NumObjectives; i++)
        {
            // A row fades only when its parts are all assigned; one missing part leaves the whole
            // row at its current alpha.
            if (TitleLabels[i] == null || DescriptionLabels[i] == null || ProgressSliders[i] == null
                || LineImages[i] == null || CompleteImages[i] == null || BoxImages[i] == null) continue;
            Fade(TitleLabels[i], duration, alpha);
            Fade(DescriptionLabels[i], duration, alpha);
            FadeSlider(ProgressSliders[i]!, duration, alpha);
            Fade(LineImages[i]!.Object.GetComponent<Widget>(), duration, alpha);
            Fade(CompleteImages[i]!.Object.GetComponent<Widget>(), duration, alpha);
            Fade(BoxImages[i]!.Object.GetComponent<Widget>(), duration, alpha);
        }
        if (AllCompleteBG != null && AllCompleteText != null)
        {
            Fade(AllCompleteBG, duration, alpha);
            Fade(AllCompleteText, duration, alpha);
        }
    }

    private static void FadeSlider(Slider slider, float duration, float alpha)
    {
        // The fill is left out of the loop and faded once below, so it gets a single tween whether
        // or not it lies under the slider's object.
        foreach (var w in slider.Object.GetComponentsInChildren<Widget>(true))
            if (w != slider.Foreground) Fade(w, duration, alpha);
        Fade(slider.Foreground, duration, alpha);
    }
}
