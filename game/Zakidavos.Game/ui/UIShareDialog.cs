/*
 * Fills a summary of the finished run and fetches a picture to share with it in two asynchronous
 * steps. DownloadShareInfo looks for an answer stored on the range that holds the runner's score;
 * without one it asks the kit, whose reply arrives through the events that HookEvent subscribes
 * to, so HookEvent has to run first. Either way StartDownload then runs DownloadPicture, which
 * loads a bundle, puts its picture in orTex and writes the score. A kit failure, a failed load or
 * a missing picture falls back to OpenNormalUI.
 */
using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The dialog the results screen opens to share a run: a summary of the run beside a picture chosen by the
/// run's score (the kit lists picture bundles per score range; the answer is cached per range), or only the
/// link-share controls.
/// </summary>
public partial class UIShareDialog : Component
{
    public Label? coins, dimons;
    public Label? currentScore, currentDistanct, currenConins, currentJiacheng, currentPetJiacheng, deathMessage, CoinPercentLabel;
    public Sprite? deathSprite;
    public Transform? newState, coinsParent;
    /// <summary>
    /// Order matters: the first range that contains a score wins, and its position is the level
    /// sent to the kit. Each entry's data doubles as the cache, so replacing an entry drops its
    /// stored answer.
    /// </summary>
    public List<ORShareInfoRange> orShareInfoRangeList = new();
    public int URL_VERSION = 1;

    /// <summary>Must be present for the score to be written on the picture.</summary>
    public SceneObject? OressaPic;

    public Label? orScore;
    public TextureWidget? orTex;
    public Anchor? OressaAnchor, NormalAnchor;
    public ImageButton? WeiboBtn, WeixinBtn;
    public Anchor? LoadingAnchor;
    public Transform? LoadingTexture;
    public Transform? NormalShare, LinkShare, ImageShare;

    /// <summary>
    /// The routine handle is non-null only while a picture load is pending; StartDownload and
    /// CloseImageUI use it to stop that load.
    /// </summary>
    private BundleRequest? _download;
    private Routine? _downloadRoutine;

    /// <summary>The run's score text on the results screen, written on the picture.</summary>
    private static string ResultScoreText => UIManager.SharedInstance?.postGameVC?.ScoreLabel?.Text ?? "";

    /// <summary>
    /// Falls back to 0 without a runner, and that 0 is then looked up in the ranges like a real
    /// score.
    /// </summary>
    private static int RunnerScore => GamePlayer.SharedInstance?.Score ?? 0;

    /// <summary>
    /// The run's figures are shown exactly as the caller formatted them, while the coin and gem
    /// totals are read from the saved profile here. Several parameters share a field's name, so the
    /// labels need the "this." prefix.
    /// </summary>
    public void UpdateInfo(string currentScore, string currentDistanct, string currenConins, string currentJiacheng, string currentPetJiacheng,
        string deathMessage, string spirteName, Atlas? deathAtlas, bool newState, string coinPercent)
    {
        SetText(this.currentScore, currentScore);
        SetText(this.currentDistanct, currentDistanct);
        SetText(this.currenConins, currenConins);
        SetText(this.currentJiacheng, currentJiacheng);
        SetText(this.currentPetJiacheng, currentPetJiacheng);
        SetText(this.deathMessage, deathMessage);
        SetText(CoinPercentLabel, coinPercent);
        if (deathSprite != null)
        {
            deathSprite.Atlas = deathAtlas;
            deathSprite.SpriteName = spirteName;
        }
        this.newState?.Object.SetActive(newState);
        var player = GameProfile.SharedInstance?.Player;
        SetText(coins, (player?.coinCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(dimons, (player?.specialCurrencyCount ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Runs after the gem text is set because the offset comes from that label's size: a
        // RelativeSize.X of 3 gives X = -48, so a wider gem figure moves the parent further left.
        // Y and Z keep their values.
        if (coinsParent != null && dimons != null)
        {
            var p = coinsParent.LocalPosition;
            coinsParent.LocalPosition = p with { X = -dimons.RelativeSize.X * 16f };
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public void OpenImageUI()
    {
        NormalShare?.Object.SetActive(true);
        ImageShare?.Object.SetActive(true);
        LinkShare?.Object.SetActive(false);
    }

    /// <summary>
    /// Stops a pending load so that it can't later touch the picture or switch panels behind the
    /// link controls. Stopping also skips the routine's own CloseLoading, so the loading marker
    /// stays as it was until the next load changes it.
    /// </summary>
    public void CloseImageUI()
    {
        NormalShare?.Object.SetActive(false);
        ImageShare?.Object.SetActive(false);
        LinkShare?.Object.SetActive(true);
        if (_downloadRoutine != null)
        {
            StopRoutine(_downloadRoutine);
            _downloadRoutine = null;
        }
        _download = null;
    }

    public void OpenOressaUI()
    {
        OressaAnchor?.Object.SetActive(true);
        NormalAnchor?.Object.SetActive(false);
    }

    /// <summary>
    /// Also the fallback after a failed request or load: hiding OressaAnchor and showing
    /// NormalAnchor replaces the picture layout with the plain one.
    /// </summary>
    public void OpenNormalUI()
    {
        OressaAnchor?.Object.SetActive(false);
        NormalAnchor?.Object.SetActive(true);
    }

    /// <summary>
    /// The events belong to the type and not to an instance, so they keep this dialog referenced
    /// until UnHookEvent runs. Pair the calls: hooking twice would handle each answer twice.
    /// </summary>
    public void HookEvent()
    {
        QuilixSDKController.GetShareTextureSuccessEvent += GetORShareInfoSucceed;
        QuilixSDKController.GetShareTextureFaileEvent += GetORShareInfoFailed;
    }

    public void UnHookEvent()
    {
        QuilixSDKController.GetShareTextureSuccessEvent -= GetORShareInfoSucceed;
        QuilixSDKController.GetShareTextureFaileEvent -= GetORShareInfoFailed;
    }

    /// <summary>Shows the dialog and gets the picture for the runner's current score.</summary>
    public void DownloadShareInfo()
    {
        Object.SetActive(true);
        var cached = DoGetPicInfoByScore(RunnerScore);
        // A null result means the kit has been asked, and GetORShareInfoSucceed starts the
        // download when the answer comes.
        if (cached != null) StartDownload(cached);
    }

    private void ShowLoading()
    {
        orTex?.Object.SetActive(false);
        orScore?.Object.SetActive(false);
        LoadingAnchor?.Object.SetActive(true);
    }

    /// <summary>
    /// Runs on failure as well as success, so it only ends the waiting state; callers that failed
    /// follow it with OpenNormalUI.
    /// </summary>
    private void CloseLoading()
    {
        orTex?.Object.SetActive(true);
        orScore?.Object.SetActive(true);
        LoadingAnchor?.Object.SetActive(false);
    }

    /// <summary>The 1-based position of the first range holding the score; the last level when none does.</summary>
    public int GetScoreLevelByScore(int score)
    {
        // With three ranges, a score in the second gives 2 and a score in none gives 3; an empty
        // list gives 0.
        for (var i = 0; i < orShareInfoRangeList.Count; i++)
            if (orShareInfoRangeList[i].Contains(score)) return i + 1;
        return orShareInfoRangeList.Count;
    }

    public IDictionary<string, object?>? GetPicInfoByScoreFromCache(int score) => GetRangeItemByScoreFromCache(score)?.data;

    /// <summary>
    /// Unlike GetScoreLevelByScore, this has no fallback to the last range: a score outside them
    /// all gives null, so nothing can be cached for it.
    /// </summary>
    public ORShareInfoRange? GetRangeItemByScoreFromCache(int score)
    {
        foreach (var range in orShareInfoRangeList)
            if (range.Contains(score)) return range;
        return null;
    }

    /// <summary>The cached answer of the score's range; otherwise asks the kit and answers none.</summary>
    public IDictionary<string, object?>? DoGetPicInfoByScore(int score)
    {
        // Null covers both a score outside the ranges and a range whose data is not filled yet;
        // both lead to a request.
        var cached = GetPicInfoByScoreFromCache(score);
        if (cached != null) return cached;
        ShowLoading();
        Quilix.GetShareTexture(GetScoreLevelByScore(score));
        return null;
    }

    public void GetORShareInfoSucceed(string text)
    {
        CloseLoading();
        var data = ORJsonToData(text);
        // The range is found from the runner's score at the moment of the answer, not from the
        // level that was requested, so the score must stay in the same range in between for the
        // answer to be stored where it belongs.
        var range = GetRangeItemByScoreFromCache(RunnerScore);
        if (range == null)
        {
            Log.Info("your score is outnumber");
            return;
        }
        // Text that did not parse is stored as null, which leaves the range uncached, so the next
        // DownloadShareInfo asks the kit again.
        range.data = data;
        StartDownload(data);
    }

    public void GetORShareInfoFailed(string text)
    {
        CloseLoading();
        OpenNormalUI();
    }

    /// <summary>The text's JSON object, or none when it is not one.</summary>
    public static IDictionary<string, object?>? ORJsonToData(string text)
    {
        try
        {
            // Valid JSON whose root is not an object, such as an array, becomes null through the
            // cast; malformed text gets there through the catch.
            return JsonCodec.Parse(text) as OrderedDict;
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    /// <summary>Appends a randomly chosen picture address of the answer; false when it lists none.</summary>
    public bool TranslateOressaInfoData(IDictionary<string, object?>? data, ref string address)
    {
        // One test covers missing data, a missing key and a value of another type, and leaves the
        // address untouched.
        if (data == null || !data.TryGetValue("img_by_info", out var value) || value is not List<object?> list)
        {
            Log.Info("Oressa Json error : img_by_info is null");
            return false;
        }
        if (list.Count == 0)
        {
            Log.Info("Oressa Json error");
            return false;
        }
        // True only says the list had an entry: if the chosen one is not an object or has no
        // "url", nothing is appended. Text already in the address is kept in front.
        var chosen = list[ChooseInfo(list)] as IDictionary<string, object?>;
        address += chosen != null && chosen.TryGetValue("url", out var url) ? JsonValue.Text(url) : "";
        return true;
    }

    public bool TranslateOressaInfoJson(string text, ref string address) => TranslateOressaInfoData(ORJsonToData(text), ref address);

    /// <summary>
    /// The result is used directly as an index, so the list must not be empty;
    /// TranslateOressaInfoData returns before calling this when it is.
    /// </summary>
    public static int ChooseInfo(IReadOnlyList<object?> list) => GameRandom.Range(0, list.Count);

    public bool UseDefaultOressaShare() => false;

    public void UpdateOressaInfo(string scoreText)
    {
        if (orScore != null && OressaPic != null && orTex != null) orScore.Text = scoreText;
    }

    private void StartDownload(IDictionary<string, object?>? data)
    {
        // Stopping the earlier load first keeps a single routine writing to orTex, so an older
        // picture can't arrive late and replace the newer one.
        if (_downloadRoutine != null) StopRoutine(_downloadRoutine);
        _downloadRoutine = StartRoutine(DownloadPicture(data));
    }

    private IEnumerator DownloadPicture(IDictionary<string, object?>? data)
    {
        var address = "";
        TranslateOressaInfoData(data, ref address);
        var request = _download = AssetBundles.LoadFromCacheOrDownload(address, URL_VERSION);
        ShowLoading();
        yield return request;
        CloseLoading();
        // Cleared as soon as the wait ends, before any exit below, so that later calls don't try
        // to stop a routine that has already finished waiting.
        _downloadRoutine = null;
        if (!request.IsDone || request.Error.Length > 0 || request.Bundle == null)
        {
            Log.Info("OressaPic download failed, error :" + request.Error);
            CloseLoading();
            OpenNormalUI();
            yield break;
        }
        var picture = request.Bundle.MainAsset;
        // The asset may be either of two kinds, each with its own property on the widget. It is
        // handed over before the bundle is unloaded.
        if (orTex != null)
        {
            if (picture is Texture texture) orTex.Texture = texture;
            else if (picture is PixelImage image) orTex.Image = image;
        }
        request.Bundle.Unload(false);
        // A missing widget counts as failure too, since there is nowhere to show the picture.
        if (orTex == null || (orTex.Texture == null && orTex.Image == null))
        {
            Log.Error("The share picture bundle holds no picture: " + address);
            CloseLoading();
            OpenNormalUI();
            yield break;
        }
        UpdateOressaInfo(ResultScoreText);
    }

    protected override void OnFrame()
    {
        // Turns 10 degrees per frame, not per second, so a full turn takes 36 frames and its speed
        // follows the frame rate. Skipped while the marker is hidden.
        if (LoadingTexture != null && LoadingTexture.Object.ActiveInHierarchy)
            LoadingTexture.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -10f * MathF.PI / 180f);
    }
}
