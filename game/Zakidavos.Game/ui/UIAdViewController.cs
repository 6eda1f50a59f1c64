using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

/// <summary>The full-screen promotion advert that can stand between the end of a run and its results.</summary>
public sealed class UIAdViewController : UIViewController
{
    private const int MaxTries = 800;

    /// <summary>The results screen shown after the advert.</summary>
    public UIPostGameViewController? postViewController;

    public TextureWidget? adTexture;

    /// <summary>The caption of the button that leads on to the results.</summary>
    public Label? nextLabel;

    public string adID = "";

    private Routine? _imageRoutine;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIAdViewController? Instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>
    /// The live advert screen, when the scene has one; one left behind by a world that is gone counts as none. The
    /// screen is built hidden and is first created when it shows, so until then it is the one the interface holds.
    /// </summary>
    public static UIAdViewController? SharedInstance
    {
        get
        {
            var screen = S.Instance ?? UIManager.SharedInstance?.adVC;
            return screen != null && World.HasCurrent && screen.World == World.Current ? screen : null;
        }
    }

    protected override void OnCreated() => S.Instance = this;

    protected override void OnDestroyed()
    {
        if (S.Instance == this) S.Instance = null;
    }

    /// <summary>
    /// Opens this screen in front of the results when the kit asks for the full-screen advert and has one ready;
    /// false when the results should show at once.
    /// </summary>
    public static bool ShowBeforeResults(UIPostGameViewController? results, int advertKind)
    {
        var screen = SharedInstance;
        if (advertKind != 1 || screen == null || !Quilix.hasAd(Quilix.M_AD_GAME_OVER_F)) return false;
        screen.postViewController = results;
        screen.appear();
        return true;
    }

    public override void appear()
    {
        paperViewController ??= UIManager.SharedInstance?.PaperVC;
        base.appear();
        var paper = paperViewController;
        if (paper != null)
        {
            paper.Object.SetActive(true);
            paper.ShowPlayButton(false, "");
            paper.ShowPromoButton(false);
            paper.ShowBackButton(false);
        }
        adTexture?.Object.SetActive(false);
        if (nextLabel != null) nextLabel.Text = StringZh.Txt("UIAdView_1");
        _imageRoutine = StartRoutine(showImageAd());
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        hideAd();
    }

    public void hideAd()
    {
        StopRoutine(_imageRoutine);
        _imageRoutine = null;
    }

    public void OnNextPress()
    {
        Log.Info("On Next Press");
        disappear(false);
        postViewController?.appear();
        Quilix.RefreshPromotionAd(Quilix.M_AD_GAME_OVER_F);
    }

    public void OnAdPress()
    {
        Log.Info("On Ad Press");
        Quilix.PromotionClicked(Quilix.M_AD_GAME_OVER_F, adID);
    }

    private IEnumerator showImageAd()
    {
        WebRequest? request = null;
        try
        {
            if (!Quilix.hasAd(Quilix.M_AD_GAME_OVER_F)) adID = "";
            else
            {
                var info = Quilix.GetPromotionInfo(Quilix.M_AD_GAME_OVER_F);
                if (info.Length > 1)
                {
                    var d = (IDictionary<string, object?>)JsonCodec.Parse(info)!;
                    adID = JsonValue.Text(d["id"]);
                    var url = JsonValue.Text(d["icon"]);
                    if (!url.ToLowerInvariant().StartsWith("http", StringComparison.Ordinal)) url = "file://" + url;
                    Log.Info("UIadViewControlller imageUrl:" + url);
                    request = WebRequest.GetImage(url);
                    Quilix.logADshow(adID);
                }
            }
        }
        catch (Exception e)
        {
            Log.Error(e.StackTrace + " " + e.Source + " " + e.Message);
        }
        if (!Quilix.IsEnabled)
        {
            KitSettings.Register();
            var fallback = Settings.GetText(KitSettings.FallbackAdImageUrl);
            request = fallback.Length == 0 ? WebRequest.Get("", "", WebResultKind.Image) : WebRequest.GetImage(fallback);
        }
        if (request == null)
        {
            yield return null;
            yield break;
        }
        for (var tries = 0; !request.IsDone && tries < MaxTries; tries++)
        {
            yield return new WaitForSeconds(0.2f);
            Log.Warning("trytime");
        }
        if (!request.IsDone || request.Error.Length > 0) Log.Error("www no file");
        else ShowImage(request);
        yield return null;
    }

    private void ShowImage(WebRequest request)
    {
        try
        {
            if (adTexture == null) return;
            var source = adTexture.Material;
            var material = source != null ? new Material(source) : new Material(Shader.Find(Shader.UnlitTransparentName) ?? Shader.Lit, "Advert");
            material.MainTexture = request.GetTexture<Texture>();
            adTexture.Material = material;
            adTexture.Object.SetActive(true);
        }
        catch (Exception e)
        {
            Log.Error(e.StackTrace + " " + e.Source + " " + e.Message);
        }
    }
}
