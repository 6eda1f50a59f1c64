using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
namespace Zakidavos.Game.Modes;

// The in-run offer: picked before each run, shown at a death, and at the next death its result and the offer
// to keep the character.
public sealed partial class TryPlayManager
{
    /// <summary>Clears the offer state when an in-run try-out took place, or always when forced.</summary>
    public void ResetTryPlay(bool MustReset)
    {
        if (!MustReset && IngameTryplayNum == 0) return;
        characterID = -1;
        IsTryCharacterDown = IsRandomUse = IsCharacterTryPlay = IsResurrectDosetCharacter = false;
        IngameTryplayNum = 0;
    }

    /// <summary>Before a run: rolls whether an offer may be made and picks and loads a character the player lacks.</summary>
    public void SetRandomCharacter()
    {
        if ((NeedDisplayNum != 0 && CurrentDisplayNum >= NeedDisplayNum) || TryPlayProbability <= 0) return;
        ResetTryPlay(true);
        ResetReward();
        if (GameRandom.Range(0, 100) < TryPlayProbability) IsRandomUse = true;
        var entry = RandomCharacter();
        if (entry == null) return;
        if (entry.TryGetValue(DicKeyProductid, out var product)) TryPlayCharacterProID = product;
        if (entry.TryGetValue(DicKeyMessage, out var message)) TryPlayCharacterMessage = message;
        characterID = UIBuyCharacter.GetCharacterIDbyProductsID(TryPlayCharacterProID);
        if (characterID > 0) LoadTryCharacter();
    }

    /// <summary>
    /// Drops the entries of items the player owns (for good), then picks one of the rest by weight; entries
    /// without a weight, or of weight 0, are never picked.
    /// </summary>
    public Dictionary<string, string>? RandomCharacter()
    {
        var profile = GameProfile.SharedInstance;
        TryCharacterList = TryCharacterList
            .Where(e => e.TryGetValue(DicKeyProductid, out var p) && !(profile?.IsHave(p) ?? false))
            .ToList();
        var sum = 0;
        foreach (var e in TryCharacterList) sum += Weight(e);
        var r = sum > 0 ? GameRandom.Range(0, sum) : 0;
        foreach (var e in TryCharacterList)
        {
            if (!e.ContainsKey(DicKeyProbability)) continue;
            r -= Weight(e);
            if (r < 0) return e;
        }
        return null;
    }

    private static int Weight(Dictionary<string, string> entry) =>
        entry.TryGetValue(DicKeyProbability, out var p) && int.TryParse(p, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var w) ? w : 0;

    public void LoadTryCharacter()
    {
        if (characterID != -1) GameProfile.SharedInstance?.LoadCharacterBundleForID(characterID, false);
    }

    /// <summary>Whether the coming run counts for the championship; set by the championship model, which lies above.</summary>
    public static Func<bool>? IsChampionshipRun;

    /// <summary>The offer may be made now: rolled, loaded, no character buff, no championship run, tutorial done.</summary>
    public bool IsCanTryPlay()
    {
        var s = sharedInstance ?? this;
        return s.IsRandomUse && s.IsTryCharacterDown && s.characterID >= 0 && !PropBuff.IsUseCharacterBuff
               && IsChampionshipRun?.Invoke() != true
               && GameProfile.SharedInstance?.ProfileData.ShowTutorial != true;
    }

    /// <summary>Opens the offer panel over the paused run.</summary>
    public void ShowTryPlayUI()
    {
        CurrentDisplayNum++;
        var menu = UITryPlayingMenu.sharedInstance ?? UIManager.SharedInstance?.tryPlayMenu;
        if (menu == null)
        {
            // Without the panel nobody could answer: decline at once rather than stay paused.
            Log.Warning("Try-out offer panel missing; the run goes on");
            DontTry();
            return;
        }
        menu.ShowTryPlayMenu(true, characterID, 0, 0, 0, TryPlayCharacterMessage);
        UITryPlayingMenu.onSureResponse += StartTryPlay;
        UITryPlayingMenu.onCloseResponse += DontTry;
    }

    /// <summary>Accepts the offer: the run goes on for free as the offered character at its maximum level.</summary>
    public void StartTryPlay()
    {
        IsCharacterTryPlay = true;
        GamePlayer.SharedInstance?.doSetupCharacter();
        var inGame = UIManager.SharedInstance?.inGameVC;
        inGame?.Resurrect(true);
        inGame?.OnUnPaused();
        StartCount();
        IngameTryplayNum++;
        Quilix.OnPexoCustomEvent("tryplay", "bk2_trackevent_clicktryplay", "");
    }

    /// <summary>Declines the offer: the death goes its normal way.</summary>
    public void DontTry()
    {
        ResetTryPlay(true);
        Resume();
    }

    /// <summary>The try-out's death: pauses the run and shows what the try-out earned, with the offer to keep the character.</summary>
    public void ShowTryPlayResult()
    {
        EndCount();
        GameController.SharedInstance?.OnPauseClickedUI();
        GetTryPlayInfo(out var distance, out var score, out var coins);
        var menu = UITryPlayingMenu.sharedInstance ?? UIManager.SharedInstance?.tryPlayMenu;
        if (menu == null)
        {
            Log.Warning("Try-out result page missing; the run goes on");
            OnTryPlayResultClosed();
            return;
        }
        menu.ShowTryPlayMenu(false, characterID, score, coins, distance, "");
        UITryPlayingMenu.onSureResponse += OnTryPlayResultTaken;
        UITryPlayingMenu.onCloseResponse += OnTryPlayResultClosed;
    }

    /// <summary>The result page's accept: the tried character becomes the player's.</summary>
    public void OnTryPlayResultTaken()
    {
        UICharacterSelectViewController.SharedInstance?.Unlock(TryPlayCharacterProID, true);
        Quilix.OnPexoCustomEvent("tryplay", "bk2_trackevent_tryplayafterhave", "");
        OnTryPlayResultClosed();
    }

    /// <summary>The result page closed: the try-out is over, and a continue brings back the player's own character.</summary>
    public void OnTryPlayResultClosed()
    {
        ResetTryPlay(true);
        Resume();
        IsResurrectDosetCharacter = true;
    }

    private static void Resume()
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null)
        {
            inGame.OnUnPauseDontCount();
            return;
        }
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        controller.IsNeedCountdown = false;
        controller.OnBackToGame();
    }
}
