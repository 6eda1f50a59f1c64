/*
 * Runs the three box buttons from press to opened lid, and keeps the stored daily answers about
 * free draws. A press sets BoxType and, for the paid gem boxes, GemPrice; PerformDraw then checks
 * the balance, locks the screen, takes payment and starts OpenBox, which hands over to DrawItem.
 * When a free draw is on offer the press goes to the service first, through FreeDraw. BoxType,
 * GemPrice and the free marks are shared by these steps, so _inProgress and _freeDrawPending turn
 * further presses away meanwhile.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The prize boxes of the activities screen: a coin box (free once a day when the service allows), a gem box and a
/// big gem box. A box is paid, opens, and one prize drawn by the box's weights is granted and shown.
/// </summary>
public partial class UILuckyDrawViewController : UIViewController
{
    /// <summary>
    /// These strings are the saved preference names, so changing their spelling would cut players
    /// off from their stored times and answers.
    /// </summary>
    public const string LastCheckCoinKey = "lastcheckcoinbox", LastCheckGemKey = "lastcheckgembox";
    public const string CoinFreeKey = "canusercoinbxofree", GemFreeKey = "canusegemboxfree";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public Label? coinLabel, gemLabel, messageLabel, quantityLabel;
    public Texture? coinBoxTexture, gemBoxTexture, moreGemBoxTexture;
    public Renderer? boxRenderer, lidRenderer;
    public int CoinPrice = 500;
    /// <summary>
    /// The paid gem presses overwrite this with 2 or MoreGemPrice, and the balance check, payment,
    /// refund and box texture all read it.
    /// </summary>
    public int GemPrice = 2;
    public int MoreGemPrice = 10;
    public ClipPlayer? CollectableOpenChestAnim;
    public SceneObject? CollectableRoot;
    public ParticleSystem? CollectableOpenChestSystem;
    public Sprite? CollectableIcon;

    public bool _inProgress;
    public DateTime _lastCheckCoinBox = DateTime.MinValue, _lastCheckGemBox = DateTime.MinValue;
    public bool _canUseCoinBoxFree, _canUseGemBoxFree;
    public LuckyDrawItem? _lastDrawnItem;
    public LuckyDrawBoxType BoxType;

    // a free draw waits for the service's word before it locks the screen; this keeps a second press out meanwhile
    private bool _freeDrawPending;

    private static LuckyDrawManager? Manager => LuckyDrawManager.SharedInstance;

    protected override void OnStarted()
    {
        base.OnStarted();
        UpdateFreeBoxAvailability();
        UpdateButtonLabels();
        SetMessageLabel();
    }

    public override void OnBackButton() => base.OnBackButton();

    /// <summary>Called by the activities screen each time it shows.</summary>
    public void UpdateFree()
    {
        UpdateFreeBoxAvailability();
        UpdateButtonLabels();
    }

    public void SetMessageLabel()
    {
        if (messageLabel != null) messageLabel.Text = StringZh.Txt("UILuckDrawBox_1");
    }

    public void UpdateButtonLabels()
    {
        if (coinLabel != null) coinLabel.Text = _canUseCoinBoxFree ? StringZh.Txt("UIInGameViewController_27") : CoinPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing key or a text that does not match TimeFormat exactly gives the fallback rather
    /// than an error.
    /// </summary>
    private static DateTime ReadTime(string key, DateTime fallback) =>
        Preferences.HasKey(key) && DateTime.TryParseExact(Preferences.GetString(key), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
            ? t : fallback;

    /// <summary>Asks the service about a box at most once per 24 hours; otherwise the stored answer holds.</summary>
    public void UpdateFreeBoxAvailability()
    {
        _lastCheckCoinBox = ReadTime(LastCheckCoinKey, _lastCheckCoinBox);
        _lastCheckGemBox = ReadTime(LastCheckGemKey, _lastCheckGemBox);
        var now = Timetools.LocalNow;
        // After a full day this only sends the question and leaves the mark as it is; SetResult
        // takes the answer. A stamp of 10:00 yesterday still uses the stored answer at 09:59 today
        // and asks again at 10:00.
        if (now - _lastCheckCoinBox >= TimeSpan.FromDays(1)) Manager?.UpdateFreeBoxAvailability(false);
        else if (Preferences.HasKey(CoinFreeKey))
        {
            _canUseCoinBoxFree = Preferences.GetInt(CoinFreeKey) == 1;
            UpdateButtonLabels();
        }
        if (now - _lastCheckGemBox >= TimeSpan.FromDays(1)) Manager?.UpdateFreeBoxAvailability(true);
        else if (Preferences.HasKey(GemFreeKey))
        {
            // DisableFreeDrawForGems overrules a stored yes.
            _canUseGemBoxFree = Preferences.GetInt(GemFreeKey) == 1 && !LuckyDrawManager.DisableFreeDrawForGems;
            UpdateButtonLabels();
        }
    }

    /// <summary>The service's answer about a box's free draw.</summary>
    public void SetResult(bool gem, bool result)
    {
        // The new stamp starts another 24 hours in which the stored answer is used. PayPrice
        // relies on this too: it passes false once a free draw is spent, which also holds off the
        // next question for a day.
        var stamp = Timetools.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture);
        if (gem)
        {
            _canUseGemBoxFree = result;
            Preferences.SetString(LastCheckGemKey, stamp);
            Preferences.SetInt(GemFreeKey, result ? 1 : 0);
        }
        else
        {
            _canUseCoinBoxFree = result;
            Preferences.SetString(LastCheckCoinKey, stamp);
            Preferences.SetInt(CoinFreeKey, result ? 1 : 0);
        }
        UpdateButtonLabels();
    }

    public void OnCoinButtonClicked()
    {
        if (_inProgress || _freeDrawPending) return;
        BoxType = LuckyDrawBoxType.Coin;
        if (_canUseCoinBoxFree) FreeDraw(false);
        else PerformDraw(false, false);
    }

    public void OnGemButtonClicked()
    {
        if (_inProgress || _freeDrawPending) return;
        BoxType = LuckyDrawBoxType.Gem;
        if (_canUseGemBoxFree) FreeDraw(true);
        else
        {
            // A press on the big gem box leaves MoreGemPrice here, so the normal price is set
            // again before paying.
            GemPrice = 2;
            PerformDraw(true, false);
        }
    }

    public void OnMoreGemButtonClicked()
    {
        if (_inProgress || _freeDrawPending) return;
        BoxType = LuckyDrawBoxType.MoreGem;
        GemPrice = MoreGemPrice;
        PerformDraw(true, false);
    }

    /// <summary>
    /// Starts no draw itself; it hands the free use to the manager's routine. Without a manager the
    /// press does nothing.
    /// </summary>
    private void FreeDraw(bool gem)
    {
        var manager = Manager;
        if (manager == null) return;
        _freeDrawPending = true;
        var routine = manager.SetDrawFreeUse(gem);
        StartRoutine(ClearPendingAfter(routine));
    }

    /// <summary>
    /// Clears the mark once the routine is done, whether or not the free use went through, so a
    /// refusal does not leave the buttons dead.
    /// </summary>
    private IEnumerator ClearPendingAfter(Routine routine)
    {
        while (!routine.IsDone) yield return null;
        _freeDrawPending = false;
    }

    public void PerformDraw(bool gem, bool free)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return;
        // The box's own free mark decides, not the caller's flag: a failed free use has just cleared it.
        if (gem && player.specialCurrencyCount < GemPrice && !_canUseGemBoxFree)
        {
            UIGiftMain.OfferCurrency(UIIAPViewController.getProductFromValue(GemPrice, false), false);
            return;
        }
        if (!gem && player.coinCount < CoinPrice && !_canUseCoinBoxFree)
        {
            UIGiftMain.OfferCurrency(UIIAPViewController.getProductFromValue(CoinPrice, true), true);
            return;
        }
        // The lock comes before the payment and the routine, so a second press cannot pay again
        // while the box opens. The early returns above happen before it and need no unlock;
        // OnDialogOkPress ends it.
        EnterCriticalSection();
        PayPrice(gem, free);
        ChangeBoxTexture(gem);
        StartRoutine(OpenBox(gem, free));
    }

    public void EnterCriticalSection()
    {
        _inProgress = true;
        paperViewController?.ShowBackButton(false);
    }

    public void ExitCriticalSection()
    {
        _inProgress = false;
        paperViewController?.ShowBackButton(true);
    }

    public void CurrencyChanged() => UIManager.SharedInstance?.updateCurrency();

    private void PayPrice(bool gem, bool free)
    {
        var player = GameProfile.SharedInstance!.Player;
        if (free) SetResult(gem, false);
        else if (gem)
        {
            // Reported before the subtraction because the call carries the balance after payment:
            // 12 gems at price 10 report 2.
            Quilix.OnPexoMoneyFlow(2, GemPrice, player.specialCurrencyCount - GemPrice, 1, 3, 0);
            player.specialCurrencyCount -= GemPrice;
            Quilix.ClickPayForLuckyTrackEvent(GemPrice == 2 ? "specialCurrency" : "bigSpecialCurrency");
        }
        else
        {
            Quilix.OnPexoMoneyFlow(1, CoinPrice, player.coinCount - CoinPrice, 1, 3, 0);
            player.coinCount -= CoinPrice;
            Quilix.ClickPayForLuckyTrackEvent("coin");
        }
        CurrencyChanged();
    }

    // The price goes back when a paid draw finds nothing to give, reported like every balance change.
    private void RefundPrice(bool gem, bool free)
    {
        if (free) return;
        var profile = GameProfile.SharedInstance!;
        var player = profile.Player;
        if (gem)
        {
            // GemPrice is still the price that was paid, since _inProgress keeps the buttons from
            // changing it during a draw.
            Quilix.OnPexoMoneyFlow(2, GemPrice, player.specialCurrencyCount + GemPrice, 0, 3, 0);
            player.specialCurrencyCount += GemPrice;
        }
        else
        {
            Quilix.OnPexoMoneyFlow(1, CoinPrice, player.coinCount + CoinPrice, 0, 3, 0);
            player.coinCount += CoinPrice;
        }
        // DrawItem leaves before its own save when nothing was drawn, so the refund is saved here.
        profile.Serialize();
        CurrencyChanged();
    }

    public Texture? ChosenTexture(bool gem) => gem ? (GemPrice > 2 ? moreGemBoxTexture : gemBoxTexture) : coinBoxTexture;

    private void ChangeBoxTexture(bool gem)
    {
        var texture = ChosenTexture(gem);
        if (texture == null) return;
        boxRenderer?.SharedMaterial?.SetTexture("_MainTex", texture);
        lidRenderer?.SharedMaterial?.SetTexture("_MainTex", texture);
    }

    /// <summary>
    /// Waits half a second before the lid moves; DrawItem waits 1.25 more, so the prize is drawn
    /// about 1.75 seconds after the start.
    /// </summary>
    public IEnumerator OpenBox(bool gem, bool free)
    {
        var anim = CollectableOpenChestAnim;
        if (anim != null && anim.Play("open") && anim["open"] is { } open)
        {
            // The clip is started but held at its first frame, so the closed box shows during the
            // wait; setting the speed to 1 below lets it run.
            open.Time = 0;
            open.Speed = 0;
        }
        CollectableRoot?.SetActive(true);
        messageLabel?.Object.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        var audio = AudioManager.SharedInstance;
        audio?.PlayFX(AudioManager.Effects.bonusMeterFull, 1f, 1f);
        if (anim?["open"] is { } opening) opening.Speed = 1;
        CollectableOpenChestSystem?.Play();
        audio?.PlayFX(AudioManager.Effects.chestOpen, 1f, 1f);
        // Runs as its own routine, so this one ends here while the screen stays locked until
        // DrawItem releases it.
        StartRoutine(DrawItem(gem, free));
    }
}
