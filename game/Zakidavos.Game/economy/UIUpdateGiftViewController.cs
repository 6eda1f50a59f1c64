using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The update gift's view on the activities screen. While the player runs another version than the one the
/// gift-pack list promotes, it asks for an update; on that version it offers an egg to smash once, which draws a
/// prize from a weighted table, shows it and grants it.
/// </summary>
public sealed class UIUpdateGiftViewController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIUpdateGiftViewController? sharedInstance;
        public bool canGetReward = true;
    }

    private static Shared S => World.State<Shared>();

    public const string UpdateGiftProduct = nameof(Quilix.ProductsEnum.Zakidavos2_UpdateGift);

    public static UIUpdateGiftViewController? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>
    /// The egg may be smashed; saved as "canGetUpdateReward". Class-wide, so the profile reads and writes it before
    /// the view exists; true for a new profile.
    /// </summary>
    public static bool canGetReward { get => S.canGetReward; set => S.canGetReward = value; }

    public SceneObject? viewPanel;
    public Label? infoLabel, btnLabel, startTime, EndTime;
    public ImageButton? button;
    public Sprite? eggSprite, breakEggSprite, hammerSprite;
    public ParticleSystem? particle;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    // Explicit, so the key table is built with the first view, never at the first save of a run.
    static UIUpdateGiftViewController()
    {
    }

    /// <summary>The saved key, shared by both writers and the reader.</summary>
    public static readonly SaveFields<UIUpdateGiftViewController?> SaveKeys = new(
        SaveFields<UIUpdateGiftViewController?>.Bool("canGetUpdateReward", static _ => canGetReward, static (_, d, k) =>
        {
            if (!d.TryGetValue(k, out var v)) return;
            if (bool.TryParse(JsonValue.Text(v), out var can)) canGetReward = can;
            else Log.Warning(k + " is not a truth value: " + JsonValue.Text(v));
        }));

    public static void AddToJson(OrderedDict dict) => SaveKeys.Put(null, dict);

    /// <summary>Writes the member <see cref="AddToJson"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w) => SaveKeys.Write(null, w);

    public static void ReadDataFromDict(IDictionary<string, object?> dict) => SaveKeys.Read(null, dict);

    private static GiftNode? Entry(out int index)
    {
        var manager = GiftManager.GetInstance();
        index = manager.GetGiftNodeIndexByProductID(UpdateGiftProduct);
        return index >= 0 ? manager.m_giftList![index] : null;
    }

    private static bool AwardMode(GiftNode entry) => entry.filter == "version" && entry.conditional == Quilix.GetVersionName();

    /// <summary>Whether the activities screen offers the view.</summary>
    public static bool CanShowUpdateView()
    {
        var entry = Entry(out var index);
        Log.Info("giftIndex+" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (entry == null) return false;
        if (entry.filter == "version" && !AwardMode(entry))
        {
            canGetReward = true;
            return true;
        }
        return AwardMode(entry) && canGetReward;
    }

    /// <summary>True in award mode: the player runs the promoted version.</summary>
    public static bool ShowAwardOrUpdate() => Entry(out _) is { } entry && AwardMode(entry);

    public void OpenView()
    {
        InitView();
        viewPanel?.SetActive(true);
    }

    public void CloseView() => viewPanel?.SetActive(false);

    public void InitView()
    {
        if (!canGetReward && button != null) button.IsEnabled = false;
        ChangeButton(StringZh.Txt(ShowAwardOrUpdate() ? "UIUpdateGiftView_2" : "UIUpdateGiftView_3"));
        var screen = UIManager.SharedInstance?.mActivityVC;
        if (Entry(out _) is { } entry && screen != null)
        {
            screen.SetDataLabel(startTime, entry.startTime);
            screen.SetDataLabel(EndTime, entry.EndTime);
        }
        if (infoLabel != null) infoLabel.Text = StringZh.Txt("UIUpdateGiftView_1").Replace("{0}", EndTime?.Text ?? "");
    }

    public void ChangeButton(string text)
    {
        if (btnLabel != null) btnLabel.Text = text;
    }

    public void OnButtonClick()
    {
        string eventName;
        if (btnLabel != null && btnLabel.Text == StringZh.Txt("UIUpdateGiftView_2"))
        {
            if (canGetReward) PlayHammerAniamtion();
            else Quilix.ShowToast(StringZh.Txt("UIUpdateGiftView_5"));
            eventName = "GetAward";
        }
        else
        {
            Quilix.ShowUpdate();
            Quilix.ClickUpdateGiftTrackEvent("Update");
            eventName = "Update";
        }
        Quilix.OnPexoCustomEvent("ClickUpdateGift", "BK_TrackEvent_UpdateGift", eventName);
    }

    public void PlayHammerAniamtion()
    {
        if (hammerSprite?.Object.GetComponent<TweenRotation>() is { } swing)
        {
            swing.ResetToBeginning();
            swing.Enabled = true;
            swing.EventReceiver = Object;
            swing.CallWhenFinished = nameof(HammerFinishAniamtion);
        }
        else HammerFinishAniamtion();
        particle?.Object.SetActive(true);
    }

    public void HammerFinishAniamtion()
    {
        particle?.Play();
        eggSprite?.Object.SetActive(false);
        breakEggSprite?.Object.SetActive(true);
        GetAward();
    }

    public void GetAward()
    {
        canGetReward = false;
        UpdateGiftInfo prize;
        try
        {
            prize = DrawDift();
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return;
        }
        UIManager.SharedInstance?.getGiftDialog?.ShowDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIUpdateGiftView_4"), prize.itemList);
        foreach (var item in prize.itemList) Award(item);
    }

    public UpdateGiftInfo DrawDift() => DrawDift(GameRandom.Value);

    /// <summary>The weighted draw over the prize table, with r uniform from 0 to 1.</summary>
    public static UpdateGiftInfo DrawDift(float r)
    {
        var list = UpdateGiftManager.sharedInstance?.GiftList ?? new List<UpdateGiftInfo>();
        var total = 0f;
        foreach (var g in list) total += g.probability;
        var sum = 0f;
        foreach (var g in list)
        {
            if (g.probability == 0) continue;
            sum += g.probability;
            if (total * r <= sum) return g;
        }
        throw new InvalidOperationException("Didn't return any random item");
    }

    public void Award(GiftItemInfo item)
    {
        var player = GameProfile.SharedInstance?.Player;
        switch (item.type)
        {
            case "Coins" when player != null:
                Quilix.OnPexoMoneyFlow(1, item.count, player.coinCount + item.count, 0, 3, 0);
                player.coinCount += item.count;
                CurrencyChanged();
                break;
            case "Gems" when player != null:
                Quilix.OnPexoMoneyFlow(2, item.count, player.specialCurrencyCount + item.count, 0, 3, 0);
                player.specialCurrencyCount += item.count;
                CurrencyChanged();
                break;
            case "Character":
                player?.CompleteCharacterPurchase(item.numberID);
                break;
            case "Pet":
                AwardPet(item.numberID);
                CurrencyChanged();
                break;
            case "Prop":
                AwardProp(item.numberID, item.count);
                break;
        }
    }

    public void AwardPet(int id)
    {
        var pet = PetCard.sharedInstance?.GetPetByPetID(id);
        if (pet == null) Log.Warning("The update gift names no known pet: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        pet?.UnlockPet();
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Prop id 0 stands for the props 1 to 4, each gaining the quantity.</summary>
    public static void AwardProp(int id, int quantity)
    {
        if (id == 0)
            for (var p = 1; p <= 4; p++) UIGamePropViewController.LuckyDrawGainPropByID(p, quantity);
        else UIGamePropViewController.LuckyDrawGainPropByID(id, quantity);
    }

    public static void CurrencyChanged() => UIManager.SharedInstance?.updateCurrency();
}
