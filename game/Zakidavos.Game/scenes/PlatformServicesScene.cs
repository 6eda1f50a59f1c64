using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The platform services of "TheGame": kit receiver and stand-in, texts, sound, remote switches, gates and timers.</summary>
public static class PlatformServicesScene
{
    /// <summary>The object the platform kit reaches its receiver by.</summary>
    public const string ReceiverName = "QuilixSDKController";

    public static void Build(World world)
    {
        if (DesktopKit.Install() is { } kit) kit.Game = new KitGame();
        if (QuilixSDKController.SharedInstance == null) new SceneObject(ReceiverName).AddComponent<QuilixSDKController>();
        if (world.FindObjectOfType<StringZh>() == null)
        {
            using (world.BeginBuild())
            {
                var strings = new SceneObject("StringZh").AddComponent<StringZh>();
                strings.StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
                strings.PayFile = Resources.Load<TextAsset>(StringZh.PayResource);
            }
        }
        if (world.FindObjectOfType<AudioManager>() == null)
        {
            using (world.BeginBuild()) SoundContent.Configure(new SceneObject("AudioManager").AddComponent<AudioManager>());
        }
        new SceneObject("UnThroughControl").AddComponent<UnThroughControl>();
        new SceneObject("PropControllData").AddComponent<PropControllData>();
        new SceneObject("SdkActivity").AddComponent<SdkActivity>();
        new SceneObject("Timemeter").AddComponent<Timemeter>();
        new SceneObject("Promotion").AddComponent<Promotion>();
        new SceneObject("PushManager").AddComponent<PushManager>();
        _ = Singleton<EventCenter>.Instance;
        if (UINoticeManager.SharedInstance == null) new SceneObject("UINoticeManager").AddComponent<UINoticeManager>();
        if (FreeSevenDayManager.ShareInstance == null) new SceneObject("FreeSevenDayManager").AddComponent<FreeSevenDayManager>();
        if (ActivityController.SharedInstance == null) new SceneObject("ActivityController").AddComponent<ActivityController>();
        if (MatchManager.SharedInstance == null) new SceneObject("MatchManager").AddComponent<MatchManager>();
        if (YearGiftManager.SharedInstance == null) new SceneObject("YearGiftManager").AddComponent<YearGiftManager>();
        if (UpdateGiftManager.sharedInstance == null) FillUpdateGift(new SceneObject("UpdateGiftManager").AddComponent<UpdateGiftManager>());
        if (LuckyDrawManager.SharedInstance == null) FillLuckyDraw(new SceneObject("LuckyDrawManager").AddComponent<LuckyDrawManager>());
    }

    /// <summary>
    /// The kit's toast and popups. Built after every other interface root: roots of one depth draw in the order they
    /// were built, and these go over every screen.
    /// </summary>
    public static void BuildOverlays(World world)
    {
        using (world.BeginBuild()) BuildOverlay();
    }

    // The update gift's egg: each prize grants two items, as the reward dialog shows them.
    private static void FillUpdateGift(UpdateGiftManager gifts)
    {
        UpdateGiftInfo Prize(string id, float weight, params GiftItemInfo[] items)
        {
            var p = new UpdateGiftInfo { ID = id, probability = weight };
            p.itemList.AddRange(items);
            return p;
        }
        static GiftItemInfo Item(string type, int id, int count) => new() { type = type, numberID = id, count = count };
        gifts.GiftList.AddRange(
        [
            Prize("coins", 5, Item("Coins", 0, 2000), Item("Gems", 0, 2)),
            Prize("props", 3, Item("Coins", 0, 1000), Item("Prop", 0, 1)),
            Prize("gems", 2, Item("Gems", 0, 10), Item("Prop", 3, 2)),
        ]);
    }

    // The boxes' own prizes; the service's prizes join them after login. Weights: coin box, free coin box, gem box, big gem box.
    private static void FillLuckyDraw(LuckyDrawManager draw)
    {
        draw.Atlases = [InterfaceAtlases.Get("InterfaceFirstHalf"), InterfaceAtlases.Get("PropModeAtlas")];
        LuckyDrawItem Prize(LuckyDrawItemType type, int amount, int atlas, string sprite, string caption, float coins, float free, float gems, float more, int quantity = 0) => new()
        {
            Type = type, Parameter = amount, Parameter2 = quantity, AtlasIndex = atlas, SpriteName = sprite, Caption = caption,
            WeightForCoins = coins, WeightForCoinsFree = free, WeightForGems = gems, WeightForMoreGems = more,
        };
        draw.Items.AddRange(
        [
            Prize(LuckyDrawItemType.Coins, 200, 0, "coin", "200 coins", 40, 45, 0, 0),
            Prize(LuckyDrawItemType.Coins, 500, 0, "store_coins_small", "500 coins", 30, 30, 10, 0),
            Prize(LuckyDrawItemType.Coins, 1000, 0, "store_coins_medium", "1000 coins", 10, 8, 30, 10),
            Prize(LuckyDrawItemType.Gems, 1, 0, "powerup_gem_bonus_meter", "1 gem", 10, 10, 20, 10),
            Prize(LuckyDrawItemType.Gems, 3, 0, "store_gems_small", "3 gems", 2, 1, 20, 30),
            Prize(LuckyDrawItemType.Gems, 10, 0, "store_gems_large", "10 gems", 0, 0, 5, 20),
            Prize(LuckyDrawItemType.Prop, 0, 1, "randombox", "a set of props", 8, 6, 15, 30, 1),
        ]);
    }

    /// <summary>Draw order of the toast's root: over the dialogs (<see cref="InterfaceScene.DialogDepth"/>) and every screen.</summary>
    public const float ToastDepth = 20;

    /// <summary>The kit's toast, the account login popup and the post-run advert screen, all hidden at start.</summary>
    private static void BuildOverlay()
    {
        var rootObject = new SceneObject("KitOverlay");
        var root = rootObject.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = 960;
        // the sign-in and the advert over every screen and dialog, as the phone's kit draws its views; the toast above them
        root.Depth = ToastDepth - 1;
        var kit = new ScreenKit(rootObject.Transform);

        // the toast has a root of its own, drawn over every screen and dialog, so a short message is always seen
        var toastObject = new SceneObject("KitToast");
        var toastRoot = toastObject.AddComponent<InterfaceRoot>();
        toastRoot.Scaling = ScalingStyle.FixedSize;
        toastRoot.ManualHeight = 960;
        toastRoot.Depth = ToastDepth;
        var toast = toastObject.AddComponent<KitToast>();
        var toastKit = new ScreenKit(toastObject.Transform);
        // A dark plate under the text keeps it readable over any screen.
        toast.Back = toastKit.Plate(toastObject.Transform, "ToastBack", new Vector3(0, -360, 0), new Vector2(500, 60), new Color(0.08f, 0.07f, 0.14f, 0.88f), 39);
        toast.Text = toastKit.Label(toastObject.Transform, "Toast", new Vector3(0, -360, 0), 30, "");
        toast.Text.Depth = 40;
        toast.Text.LineWidth = 460;

        var login = new SceneObject("UINoxLogin", rootObject.Transform);
        var popup = login.AddComponent<UINoxLogin>();
        // a dimmed screen that takes the taps, and a card under the invitation and its two buttons
        kit.Plate(login.Transform, "Dim", Vector3.Zero, new Vector2(2000, 2000), new Color(0.03f, 0.02f, 0.08f, 0.6f), 1).Object.AddComponent<TapArea>();
        kit.Plate(login.Transform, "Card", new Vector3(0, 30, 0), new Vector2(440, 480), new Color(0.16f, 0.13f, 0.3f, 0.97f), 2);
        // the texts are set when it shows: the text table is not read yet while the scene is built
        popup.inviteLabel = kit.Label(login.Transform, "Invite", new Vector3(0, 190, 0), 36, "");
        popup.inviteLabel.LineWidth = 400;
        popup.loginLabel = kit.Button(login.Transform, "Login", new Vector3(0, 50, 0), "", login, nameof(UINoxLogin.LoginButtonClick));
        popup.cancelLabel = kit.Button(login.Transform, "Cancel", new Vector3(0, -90, 0), "", login, nameof(UINoxLogin.CancelButtonClick));
        login.SetActive(false);

        var advert = new SceneObject("UIAdViewController", rootObject.Transform);
        var screen = advert.AddComponent<UIAdViewController>();
        var image = new SceneObject("AdImage", advert.Transform);
        image.Transform.LocalPosition = new Vector3(0, 80, 0);
        screen.adTexture = image.AddComponent<TextureWidget>();
        screen.adTexture.Size = new Vector2(480, 640);
        image.AddComponent<TapArea>();
        image.AddComponent<ButtonMessage>().SetCallback(advert, nameof(UIAdViewController.OnAdPress));
        // its caption is set when it shows, as the login's: the text table is not read yet
        screen.nextLabel = kit.Button(advert.Transform, "Next", new Vector3(0, -380, 0), "", advert, nameof(UIAdViewController.OnNextPress));
        advert.SetActive(false);
    }
}
