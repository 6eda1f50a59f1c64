/*
 * Handles the post-game screen's advert, its championship and title hand-overs and the dust
 * effect, each started by its own call. The advert is the part that spans frames here:
 * showGameOverHalfAd starts a routine that waits for the image and reveals the view last, and
 * hideGameOverHalfAd stops that routine and hides the view. The request and the click handler
 * share adID, so a click reports the id that the last request left there.
 */
using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

// The half advert, the competition and championship hand-overs, the title guide and the badge's dust.
public partial class UIPostGameViewController
{
    public UICompteRankDialog? CompteRankDialog;
    public UIChampionshipEnd? m_championshipEnd;
    public ParticleSystem? dust;
    public Transform? gameOverHalfAdView;
    public TextureWidget? gameOverHalfAdTexture;
    public string adID = "";

    /// <summary>Frames the half advert's download is waited for.</summary>
    public const int HalfAdMaxTries = 4999;

    // ----- the game-over half advert -----
    public void showGameOverHalfAd()
    {
        // Started by name because hideGameOverHalfAd stops it by the same name; change both
        // together.
        if (Quilix.canShowAnyAdInGame()) StartRoutine(nameof(showImageAd));
    }

    public IEnumerator showImageAd()
    {
        // The view stays hidden during the wait, and an exit before the last step of the try
        // leaves it hidden.
        gameOverHalfAdView?.Object.SetActive(false);
        var request = AdvertImage.Request(Quilix.M_AD_GAME_OVER_H, ref adID);
        if (request == null) yield break;
        // tries runs from 0 to 4999 with one frame each, so the wait ends after 5000 frames and
        // the test below handles that like a failed download.
        for (var tries = 0; !request.IsDone && tries <= HalfAdMaxTries; tries++) yield return null;
        if (!request.IsDone || request.Error.Length > 0)
        {
            Log.Error("www no file");
            yield break;
        }
        try
        {
            if (gameOverHalfAdTexture == null) yield break;
            // The texture goes onto a new material built from the widget's current one, or from
            // the unlit transparent shader, with Shader.Lit as the last choice, when the widget
            // has none.
            var source = gameOverHalfAdTexture.Material;
            var material = source != null ? new Material(source) : new Material(Shader.Find(Shader.UnlitTransparentName) ?? Shader.Lit, "HalfAdvert");
            material.MainTexture = request.GetTexture<Texture>();
            gameOverHalfAdTexture.Material = material;
            gameOverHalfAdView?.Object.SetActive(true);
        }
        catch (Exception e)
        {
            Log.Error(e.StackTrace + " " + e.Source + " " + e.Message);
        }
    }

    public void hideGameOverHalfAd()
    {
        if (gameOverHalfAdView == null) return;
        StopRoutine(nameof(showImageAd));
        if (gameOverHalfAdView.Object.ActiveSelf) gameOverHalfAdView.Object.SetActive(false);
    }

    public void onAdClicked()
    {
        Log.Info("OnAdClicked");
        Quilix.PromotionClicked(Quilix.M_AD_GAME_OVER_H, adID);
    }

    // ----- championship -----
    /// <summary>Starts the championship score upload; also called once the player has entered a nickname.</summary>
    public void UploadChampionshipData() => StartRoutine(UploadChampionshipDataByNet());

    // The statistics page of a championship run: a nickname first, else the score goes up.
    private void HandOverChampionship()
    {
        if (!Championship.GetInstance().m_isPlayed) return;
        if (string.IsNullOrEmpty(GamePlayer.SharedInstance?.m_nickName)) m_championshipEnd?.OpenDialog(true);
        else UploadChampionshipData();
    }

    // ----- the title guide -----
    public void OnTitleGuideButton()
    {
        var title = AchieveManager.instance?.getNoRewardTitleBean();
        var screen = UIManager.SharedInstance?.m_achievement2;
        // Without a title to point to, the button goes away. With a title but no screen, the
        // return further down leaves the button as it is.
        if (title == null)
        {
            m_titleGuideButton?.SetActive(false);
            return;
        }
        if (screen == null) return;
        m_titleGuideButton?.SetActive(false);
        // The title id and the way back are both set before appear, so the screen has them when it
        // opens.
        screen.m_newTitleID = title.id;
        disappear(false);
        screen.previousViewController = this;
        screen.appear();
    }

    // ----- the best-score badge's dust -----
    public void PlayDust()
    {
        if (dust == null) return;
        dust.Object.SetActive(true);
        dust.Play();
    }
}
