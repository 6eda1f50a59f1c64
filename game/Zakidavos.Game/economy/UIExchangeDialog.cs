using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The post-run notice of what a run gained for the live activities and pets: a full phone-card set, caught pets,
/// a treasure-box coupon or the exchange value; one page at a time, the next 0.2 s after a close. Showing a page
/// does its work: the pets are granted, the value and the fragments submitted.
/// </summary>
public sealed class UIExchangeDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIExchangeDialog? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The interface's exchange dialog, published when it is created; none before.</summary>
    public static UIExchangeDialog? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public Label? valueLabel, buttonLabel, skillLabel, PetTitleLabel;
    public Transform? Sock_Bg, Baibao_Bg, PetAnthor, pet1, pet2, pet3, pet4, phoneCardUI;
    public TextureWidget? phoneCardTexture;
    public bool hadShowPetCatchDialog;

    /// <summary>A coupon was collected in the run and not yet shown.</summary>
    public bool ShowBaiBaoBox { get; set; }

    public bool ShowPetCatchDialog { get; set; }

    protected override void OnCreated() => SharedInstance = this;

    /// <summary>The exchange page's picture from the activity's bundle, in place of the built-in sock; none restores the sock.</summary>
    public void SetExchangePicture(Texture? picture) => Picture(Sock_Bg, picture);

    /// <summary>The phone-card page's picture from the activity's bundle; none restores the built-in card.</summary>
    public void SetPhoneCardPicture(Texture? picture)
    {
        var widget = Picture(phoneCardUI, picture);
        if (widget != null) phoneCardTexture = widget;
        else if (phoneCardTexture != null) phoneCardTexture.Texture = picture;
    }

    /// <summary>Shows a picture over a page's sprite, at its size and depth, and hides the sprite while it does.</summary>
    /// <remarks>The sprite carries its size in its scale, which the picture under it takes on: the picture is the unit box.</remarks>
    private static TextureWidget? Picture(Transform? page, Texture? picture)
    {
        if (page == null) return null;
        var sprite = page.Object.GetComponent<Sprite>();
        var widget = page.Find("Picture")?.Object.GetComponent<TextureWidget>();
        if (widget == null)
        {
            if (picture == null) return null;
            widget = new SceneObject("Picture", page).AddComponent<TextureWidget>();
        }
        widget.Size = Vector2.One;
        widget.Depth = (sprite?.Depth ?? 8) + 1;
        widget.Texture = picture;
        widget.Object.SetActive(picture != null);
        if (sprite != null) sprite.Enabled = picture == null;
        return widget;
    }

    private static GamePlayer? Runner => GamePlayer.SharedInstance;

    private void Show()
    {
        if (UIManager.SharedInstance?.exchangeDialog is { } dialog && dialog.Object != null) dialog.Object.SetActive(true);
    }

    private void Button(string key)
    {
        if (buttonLabel != null) buttonLabel.Text = StringZh.Txt(key);
    }

    private void HidePetPage()
    {
        PetTitleLabel?.Object.SetActive(false);
        PetAnthor?.Object.SetActive(false);
        skillLabel?.Object.SetActive(false);
    }

    private void HideValue()
    {
        valueLabel?.Object.SetActive(false);
        Sock_Bg?.Object.SetActive(false);
        Baibao_Bg?.Object.SetActive(false);
    }

    public Transform? GetPetSprite(int petID) => petID switch { 5 => pet1, 6 => pet2, 7 => pet3, 8 => pet4, _ => null };

    public void appear()
    {
        var caught = PetCatch.SharedInstance?.m_caughtList;
        ShowPetCatchDialog = caught is { Count: > 0 } && !hadShowPetCatchDialog;
        var cards = PhoneCardManager.SharedInstance;
        var run = UIPhoneCardCollectionController.sharedInstance;
        int[] totals =
        [
            cards.phoneCardACount + (run?.currentCardACount ?? 0), cards.phoneCardBCount + (run?.currentCardBCount ?? 0),
            cards.phoneCardCCount + (run?.currentCardCCount ?? 0), cards.phoneCardDCount + (run?.currentCardDCount ?? 0),
        ];
        bool[] flags = [cards.isGetPhoneCardA, cards.isGetPhoneCardB, cards.isGetPhoneCardC, cards.isGetPhoneCardD];
        var setDone = Enumerable.Range(0, 4).Any(k => flags[k] && Enumerable.Range(0, 4).Where(o => o != k).All(o => totals[o] >= 1));
        if (setDone)
        {
            HidePetPage();
            HideValue();
            Button("UIExchangeDialog_buttonlabel4");
            phoneCardUI?.Object.SetActive(true);
            Show();
            ShowBaiBaoBox = false;
            if (Runner is { } r) r.getTheExchange = false;
        }
        else if (ShowPetCatchDialog) ShowPets(caught!);
        else if (ShowBaiBaoBox)
        {
            phoneCardUI?.Object.SetActive(false);
            HidePetPage();
            if (valueLabel != null)
            {
                valueLabel.Text = "x1";
                valueLabel.Transform.LocalPosition = new Vector3(157, 29.3f, valueLabel.Transform.LocalPosition.Z);
                valueLabel.Object.SetActive(true);
            }
            Sock_Bg?.Object.SetActive(false);
            Baibao_Bg?.Object.SetActive(true);
            Show();
            Button("UIExchangeDialog_buttonlabel");
            ShowBaiBaoBox = false;
        }
        else if (Runner is { getTheExchange: true } runner)
        {
            if (!ShowValue(runner)) return;
        }
        if (flags.Any(f => f)) SubmitPhoneCards(cards);
    }

    private void ShowPets(List<int> caught)
    {
        hadShowPetCatchDialog = true;
        phoneCardUI?.Object.SetActive(false);
        PetAnthor?.Object.SetActive(true);
        foreach (var icon in new[] { pet1, pet2, pet3, pet4 }) icon?.Object.SetActive(false);
        GrantCaughtPets(caught);
        var shown = caught.Select(GetPetSprite).Where(t => t != null).ToList();
        float[] xs = shown.Count switch { 1 => [0], 2 => [70, -70], 3 => [105, 0, -105], 4 => [210, 70, -70, -210], _ => [] };
        for (var i = 0; i < shown.Count && i < xs.Length; i++) shown[i]!.LocalPosition = new Vector3(xs[i], 0, 0);
        foreach (var icon in shown) icon!.Object.SetActive(true);
        Button("UIExchangeDialog_buttonlabel3");
        PetTitleLabel?.Object.SetActive(true);
        skillLabel?.Object.SetActive(CatchPetManager.sharedInstance?.GetPetsCanCatch() is not { Count: > 0 });
        HideValue();
        Show();
    }

    // Each caught pet is granted, and a called pet of a set is called again so a set the catch completed counts.
    private static void GrantCaughtPets(List<int> caught)
    {
        var registry = PetCard.sharedInstance;
        foreach (var id in caught)
        {
            // a pet already granted (at the run's end) is not granted twice
            if (registry == null || !registry.IsPetInBuyList(id)) CatchPetManager.sharedInstance?.UnlockPetByID(id);
            var called = registry?.PetCall;
            if (called != null && PetCombosManager.SharedInstance?.GetHisCombo(called.nPetID) != null)
                registry!.ChangePet(registry.GetPetByPetID(called.nPetID));
        }
    }

    /// <summary>Grants the run's caught pets as the run ends, before any page can show them.</summary>
    public static void GrantRunPets()
    {
        if (PetCatch.SharedInstance?.m_caughtList is { Count: > 0 } caught) GrantCaughtPets(caught);
    }

    // The run's exchange value: shown, then submitted when online; false when the page ended early offline.
    private bool ShowValue(GamePlayer runner)
    {
        phoneCardUI?.Object.SetActive(false);
        runner.getTheExchange = false;
        HidePetPage();
        var v = Value(runner);
        var name = ExchangeManager.currentExchangeName;
        if (valueLabel != null)
        {
            var z = valueLabel.Transform.LocalPosition.Z;
            var text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (name != null)
            {
                valueLabel.Text = name + "  x" + text;
                valueLabel.Transform.LocalPosition = new Vector3(-4.7f, 149.6f, z);
            }
            else
            {
                valueLabel.Text = "x" + text;
                var p = valueLabel.Transform.LocalPosition;
                valueLabel.Transform.LocalPosition = new Vector3(96.91543f, p.Y, z);
            }
            valueLabel.Object.SetActive(true);
        }
        Sock_Bg?.Object.SetActive(true);
        if (name != null && Sock_Bg != null) Sock_Bg.LocalScale = new Vector3(300, 300, 300);
        Baibao_Bg?.Object.SetActive(false);
        Show();
        Button("UIExchangeDialog_buttonlabel2");
        if (!Device.IsInternetReachable)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_2"));
            return false;
        }
        ExchangeManager.submitValue(v);
        return true;
    }

    // An activity without "addition" leaves the multiplier at 0; the bonus then counts as 1 rather than wiping the value.
    private static float Value(GamePlayer runner) =>
        (ExchangeManager.IsAddition() && ExchangeManager.addition > 0 ? ExchangeManager.addition : 1f) * runner.exchangeValue;

    private static void SubmitPhoneCards(PhoneCardManager cards)
    {
        if (!Device.IsInternetReachable)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_2"));
            return;
        }
        cards.SubmitInfo("");
        cards.isGetPhoneCardA = cards.isGetPhoneCardB = cards.isGetPhoneCardC = cards.isGetPhoneCardD = false;
    }

    /// <summary>The close button: hides the notice and shows the next due page 0.2 s later.</summary>
    public void closeDialog()
    {
        if (Object != null) Object.SetActive(false);
        if (ShowPetCatchDialog || ShowBaiBaoBox || Runner is { getTheExchange: true })
            UIManager.SharedInstance?.Invoke(nameof(UIManager.ShowExchangeDialogAgain), 0.2f);
    }

    public void SetUIExchangeDialogFalse()
    {
        if (Object != null) Object.SetActive(false);
    }

    /// <summary>The action button: goes where the page points; the pages still due do their work unseen.</summary>
    public void ExchangBtnOnClick()
    {
        var ui = UIManager.SharedInstance;
        var post = ui?.postGameVC;
        var activities = ui?.mActivityVC;
        if (Sock_Bg is { } sock && sock.Object.ActiveSelf)
        {
            if (activities != null && post != null)
            {
                activities.previousViewController = post;
                activities.appear();
                activities.OpenActivity(0);
            }
            post?.disappear(false);
        }
        else if (Baibao_Bg is { } box && box.Object.ActiveSelf)
        {
            ui?.journalVC?.OnHomeButton();
            post?.disappear(true);
        }
        else if (PetAnthor is { } pets && pets.Object.ActiveSelf)
        {
            post?.disappear(true);
            ui?.idolMenuVC?.OnMainMenuClicked();
            ui?.journalVC?.OnCharacterSelectClicked();
            var select = ui?.characterSelectVC;
            select?.OnChangePetClicked();
            if (PetCatch.SharedInstance?.m_caughtList is { Count: > 0 } caught) select?.SetChangePetCardNum(caught[0]);
        }
        else if (phoneCardUI is { } phone && phone.Object.ActiveSelf)
        {
            post?.disappear(true);
            if (activities != null)
            {
                activities.previousViewController = post;
                activities.appear();
                if (activities.PhoneCardBG?.Find("Info") is { } info && info.LocalScale.Y < 1) activities.DropDown(activities.PhoneCardBG.Object);
            }
        }
        if (ui?.PaperVC?.BackButtonRoot is { } back) back.SetActive(true);
        FinishUnseenPages();
        SetUIExchangeDialogFalse();
    }

    // The chain ends here, so the caught pets and a pending exchange value are dealt with without their pages.
    private void FinishUnseenPages()
    {
        var caught = PetCatch.SharedInstance?.m_caughtList;
        if (caught is { Count: > 0 } && !hadShowPetCatchDialog)
        {
            hadShowPetCatchDialog = true;
            GrantCaughtPets(caught);
        }
        ShowPetCatchDialog = false;
        if (Runner is { getTheExchange: true } runner && Device.IsInternetReachable)
        {
            runner.getTheExchange = false;
            ExchangeManager.submitValue(Value(runner));
        }
    }
}
