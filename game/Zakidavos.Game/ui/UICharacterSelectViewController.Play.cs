/*
 * Decides what pressing play does for the centred character, and carries an accepted choice
 * through to the start of a run. OnPlayClicked either shows a form, for a character without skins
 * or one still to be unlocked, or calls StartRun. StartRun makes the character active through
 * setActiveCharacter, sets up the runner and then either stops at the prop store or goes on to
 * HandOver. HandOver hides the screen and raises the play event, and the try-out and
 * default-runner starts end in it too. The active character lives in the shared GameProfile, so it
 * must be set before the runner is set up.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// Play: the centred character becomes the run's, or its unlock is offered first.
public partial class UICharacterSelectViewController
{
    // The celebrities every player may run with; they are recorded as owned the first time they are played.
    private static readonly int[] CelebrityIds =
    {
        CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID, CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, CharacterIDDefine.kHACK_PELSU_CHARACTER_ID,
        CharacterIDDefine.kHACK_NVJING_CHARACTER_ID, CharacterIDDefine.kHACK_RENZHE_CHARACTER_ID, CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID,
        CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID, CharacterIDDefine.kHACK_DRAVIK1_CHARACTER_ID, CharacterIDDefine.kHACK_DRAVIK2_CHARACTER_ID,
    };

    /// <summary>Priced in real money or a celebrity: played or unlocked without a price.</summary>
    public static bool IsGrantedOnUse(CharacterData? definition) =>
        definition != null && (definition.IsRealMoney() || Array.IndexOf(CelebrityIds, definition.CharacterId) >= 0);

    /// <summary>
    /// Ownership test behind both setActiveCharacter overloads. An unpurchased id still passes when
    /// its definition is granted on use; without a profile nothing passes.
    /// </summary>
    private static bool IsOwnedOrGranted(int id)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return false;
        return profile.Player.IsCharacterPurchased(id) || IsGrantedOnUse(profile.GetCharacterDataByCharacterId(id));
    }

    /// <summary>Makes a character the run's when the player owns it or may run with it; nothing is saved.</summary>
    public bool setActiveCharacter(int characterID)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null || !IsOwnedOrGranted(characterID)) return false;
        player.activePlayerCharacter = characterID;
        return true;
    }

    /// <summary>Makes the centred character the run's when the player owns it; saves.</summary>
    public bool setActiveCharacter()
    {
        var profile = GameProfile.SharedInstance;
        var selected = getSelectedCharacter();
        // A character without skins is refused even when owned, which the overload taking an id
        // does not check.
        if (profile == null || selected == null || selected.Skins.Count == 0 || !IsOwnedOrGranted(selected.CharacterId)) return false;
        var player = profile.Player;
        if (selected.CharacterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID)
        {
            // This one character depends on its state: YURE refuses before anything is written or
            // saved, YUSOU runs as character 0 instead, and any other state runs as itself.
            switch (selected.characterState)
            {
                case CharacterState.YURE:
                    return false;
                case CharacterState.YUSOU:
                    player.activePlayerCharacter = 0;
                    break;
                default:
                    player.activePlayerCharacter = selected.CharacterId;
                    break;
            }
        }
        else player.activePlayerCharacter = selected.CharacterId;
        // Runs before Serialize so that whatever it changes in the profile goes into the same
        // save.
        player.VerifyLevelRewards();
        profile.Serialize();
        return true;
    }

    /// <summary>The top bar's play button.</summary>
    public void OnPlayClicked()
    {
        var selected = getSelectedCharacter();
        var profile = GameProfile.SharedInstance;
        var ui = UIManager.SharedInstance;
        if (selected == null || profile == null) return;
        if (selected.Skins.Count == 0)
        {
            ui?.ShowBuyKestrelForm(6, "", "", 0);
            return;
        }
        // Tested before the purchase check, so these characters never reach the price forms below.
        if (IsGrantedOnUse(selected))
        {
            BuyKestrelSucess();
            // In this state the form replaces the run, although BuyKestrelSucess has already been
            // called. The YUSOU case in setActiveCharacter is therefore not reached from this
            // button, but from callers such as the pet and mount try buttons.
            if (selected.CharacterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID && selected.characterState == CharacterState.YUSOU)
            {
                ui?.ShowBuyKestrelForm(2, "", "", 0);
                return;
            }
            StartRun();
            return;
        }
        if (profile.Player.IsCharacterPurchased(selected.CharacterId) || selected.CharacterId == 0)
        {
            StartRun();
            return;
        }
        var cost = selected.GetCost();
        // Only the first unlock entry picks the form. With an empty list the type becomes None,
        // which lands in the default case: the same form 14, but with an empty callback name where
        // the gem and coin cases pass a handler.
        switch (selected.UnlockInfos.Count > 0 ? selected.UnlockInfos[0].CostType : CostType.None)
        {
            case CostType.Special:
                ui?.ShowBuyKestrelForm(14, selected.DisplayName, nameof(UIBuyCharacter.OnCharacterBuyByGem), cost);
                break;
            case CostType.Coin:
                ui?.ShowBuyKestrelForm(14, selected.DisplayName, nameof(UIBuyCharacter.OnCharacterBuyByCoin), cost);
                break;
            case CostType.Collectable:
                UIBuyCharacter.SharedInstance?.OnCancelUnlockClick();
                break;
            default:
                ui?.ShowBuyKestrelForm(14, selected.DisplayName, "", cost);
                break;
        }
    }

    /// <summary>
    /// Shared end of the paths that may play. It can stop twice without starting a run: when
    /// setActiveCharacter refuses, and when the prop store opens.
    /// </summary>
    private void StartRun()
    {
        if (UIRidesSkillViewController.SharedInstance is { } rideSkill && rideSkill.Object.ActiveSelf) rideSkill.disappear();
        ProcessInstruction();
        if (!setActiveCharacter()) return;
        var controller = GameController.SharedInstance;
        // Must follow setActiveCharacter, which has just written the active character to the
        // profile.
        if (controller != null && GamePlayer.SharedInstance is { } runner) runner.doSetupCharacter();
        PetCard.sharedInstance?.ClosePanel();
        RideCardPanel.sharedInstance?.closePanel();
        paperViewController?.SetTitle(StringZh.Txt("UICharacterSelectViewController_10"));
        // Only a true result stops here. A missing UI manager or store gives null, which is not
        // true, so the run is handed over directly.
        if (UIManager.SharedInstance?.gamePropVC?.ShowStore(true, Object) == true) return;
        HandOver();
    }

    // The run controller starts the run on the play event.
    private void HandOver()
    {
        if (MainGameCamera != null) MainGameCamera.Enabled = true;
        if (GamePlayer.SharedInstance != null) ApplyShadowCamera(true);
        // Comes before the event: disappear turns the runner's head and renderers back on and
        // closes the pet and mount panels, so handlers find the screen already gone.
        disappear(true);
        UIMainMenuViewController.ShowInGameDisplay(inGameVC);
        S.onPlayClickedHandler?.Invoke();
    }

    /// <summary>A run with the default runner (the key-gift character's way to collect keys).</summary>
    public void StartGameWithVarrell()
    {
        // Asked first, so when the store opens the active character is left untouched.
        if (UIManager.SharedInstance?.gamePropVC?.ShowStore(true, Object) == true) return;
        var player = GameProfile.SharedInstance?.Player;
        if (player != null) player.activePlayerCharacter = getSelectedHeroId();
        // Replaces the centred card's id written just above when character 0 is owned or granted;
        // if it is refused, that id stays. Neither write is saved here.
        setActiveCharacter(0);
        HandOver();
        GameController.SharedInstance?.OnRestartClickedUI();
    }

    /// <summary>The hand-over of a try-out run.</summary>
    public void GameStart() => HandOver();
}
