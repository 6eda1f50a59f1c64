using System.Globalization;
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// Refreshing the cards: one card, the timers, the skin-box decoration, the voice, the tutorial and the bubble.
public partial class UICharacterSelectViewController
{
    /// <summary>Refreshes the card of a character; nothing when it has no card.</summary>
    public void updateCharacterCard(int CharacterId)
    {
        var card = findCardFromCardList(CharacterId);
        if (card == null) return;
        var model = card.CharacterNode?.Object;
        if (CharacterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID && model != null)
        {
            var oressa = model.GetComponentInChildren<OressaScript>(true);
            if (oressa != null) oressa.UpdateState();
            else model.GetComponentInChildren<BaseCharacterSkinScript>(true)?.UpdateState();
        }
        if (CharacterId == CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID && model?.GetComponentInChildren<ClipPlayer>(true)?["idle01"] is { } idle)
            idle.Speed = 0.75f;
        TryPlayManager.sharedInstance?.changeTryPlayBtn(card.TryPlayBtn?.Object, "characterTryPlayList", CharacterId.ToString(CultureInfo.InvariantCulture));
        card.updateUI();
    }

    private void RefreshAllCards()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        foreach (var definition in profile.GetCharacterDataList())
            if (definition != null) updateCharacterCard(definition.CharacterId);
    }

    /// <summary>Rewrites the sale and limited-time countdowns, once a second while any card shows one.</summary>
    public void UpdateCardTimes()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var any = false;
        foreach (var definition in profile.GetCharacterDataList())
        {
            if (definition == null) continue;
            var card = findCardFromCardList(definition.CharacterId);
            if (card == null || !card.NeedsToUpdateTimers()) continue;
            card.updateTimeUI();
            any = true;
        }
        if (any && !IsInvoking(nameof(UpdateCardTimes))) Invoke(nameof(UpdateCardTimes), 1f);
    }

    /// <summary>The worn skin box decorates every card; none worn, none shown.</summary>
    public void UpdateSkinBox()
    {
        var id = VIPManager.ShareInstance?.currentSkinBoxID ?? -1;
        if (CharacterGrid == null || id >= spriteName.Length) return;
        var grid = CharacterGrid.Transform;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var card = grid.GetChild(i).Object.GetComponent<CharacterCard>();
            if (card == null) continue;
            if (card.skinBoxSprite != null)
            {
                card.skinBoxSprite.Enabled = id >= 0;
                if (id >= 0) card.skinBoxSprite.SpriteName = spriteName[id];
            }
            card.skinBoxEffect?.SetActive(id >= 0);
        }
    }

    /// <summary>The voice of the centred card's character, when it has one.</summary>
    public void PlayCenterVoice()
    {
        // The outfits put on at start-up pass through here while the screen is hidden: a hidden card says nothing.
        if (!Object.ActiveInHierarchy) return;
        var voice = GetSelectedCharacterCard()?.CharacterNode?.Object.GetComponentInChildren<SoundType>(true);
        if (voice != null) OressaVoice.SharedInstance?.PlaySoundByGO(voice.Object);
    }

    /// <summary>The carousel settled: a different card speaks.</summary>
    public void OnCenterUp()
    {
        var scroller = centerOnChild;
        var centred = scroller?.centeredObject;
        if (scroller == null || centred == null || centred == scroller.oldcenteredObject) return;
        var card = centred.GetComponent<CharacterCard>();
        if (card == null) return;
        var voice = card.CharacterNode?.Object.GetComponentInChildren<SoundType>(true);
        if (voice != null) OressaVoice.SharedInstance?.PlaySoundByGO(voice.Object);
    }

    /// <summary>Dismisses the card tutorial; the first time it also marks it seen and refreshes the cards.</summary>
    public void ProcessInstruction()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || profile.ProfileData.HasShownCharacterCardInstructions)
        {
            instructionOverlay?.SetActive(false);
            ShowBubble();
            return;
        }
        profile.ProfileData.HasShownCharacterCardInstructions = true;
        profile.Serialize();
        instructionOverlay?.SetActive(false);
        ShowBubble();
        RefreshAllCards();
    }

    public void OnTutorialTouched() => ProcessInstruction();

    public void CloseTips()
    {
        instructionOverlay?.SetActive(false);
        msgBubble?.SetActive(false);
    }

    /// <summary>Hides the message bubble; the screen never shows it.</summary>
    public void ShowBubble()
    {
        if (CharacterGrid != null && !CharacterGrid.Object.ActiveSelf) return;
        msgBubble?.SetActive(false);
    }

    public void OnMsgBobbleTouched() => ShowBubble();

    /// <summary>The arrows and the unlock buttons stop taking presses while an offer covers the screen.</summary>
    public void CloseCollider() => SetColliders(false);

    public void OpenCollider() => SetColliders(true);

    private void SetColliders(bool on)
    {
        if (left != null) left.Enabled = on;
        if (right != null) right.Enabled = on;
        if (CharacterGrid == null || !CharacterGrid.Object.ActiveSelf) return;
        foreach (var t in CharacterCards)
        {
            var button = t.Object.GetComponent<CharacterCard>()?.UnlockButton;
            if (button != null) button.Enabled = on;
        }
    }
}
