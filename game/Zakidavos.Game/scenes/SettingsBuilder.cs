/*
 * Builds the statistics, settings and custom settings screens and the scrolling notice band, and
 * fills the fields of the view controllers that run them. The three screen methods each make an
 * object, add its controller, lay out a frame with captions and controls under a centred body, and
 * return the controller; Switch and VolumeSlider make the sliding controls. Controls report by
 * method name to the screen's object, so the handlers must exist on a component there. The notice
 * band differs: it has a root of its own, and its tips are looked up in a later step, when the
 * scene's created hooks run.
 */
using System.Globalization;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The settings, custom settings and statistics screens, and the scrolling run notice.</summary>
internal static class SettingsBuilder
{
    // The records, settings and custom settings screens, and the notice band over the menus.
    private static readonly (string Key, string Field)[] StatRows =
    {
        ("UIStatViewController_BestScore", nameof(UIStatViewController.singleScore)),
        ("UIStatViewController_BestNoSaveScore", nameof(UIStatViewController.singleNoSaveScore)),
        ("UIStatViewController_BestDistance", nameof(UIStatViewController.singleDistance)),
        ("UIStatViewController_BestCoins", nameof(UIStatViewController.singleCoins)),
        ("UIStatViewController_BestGems", nameof(UIStatViewController.singleSpecialCurrency)),
        ("UIStatViewController_Games", nameof(UIStatViewController.lifeTimeGames)),
        ("UIStatViewController_Coins", nameof(UIStatViewController.lifeTimeCoins)),
        ("UIStatViewController_Gems", nameof(UIStatViewController.lifeTimeSpecialCurrency)),
        ("UIStatViewController_Distance", nameof(UIStatViewController.lifeTimeDistance)),
    };

    /// <summary>
    /// Places everything from one row height of 58. The top is at 319, the first five rows run from
    /// 261 down to 29, the second heading takes the slot at -29 and the last four rows run from -87
    /// to -261. The frame, 58 * 12 + 60 = 756 high around -10, ends at -388, below the version line
    /// at about -360.
    /// </summary>
    internal static UIStatViewController BuildStats(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("Statistics", parent);
        var stats = o.AddComponent<UIStatViewController>();
        stats.paperViewController = bar;
        stats.titleText = InterfaceKit.Key("UIMainMenu_Stats");
        stats.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -30));
        var width = InterfaceKit.LayoutWidth - 40;
        const float row = 58f;
        kit.Panel(body.Transform, "Frame", new Vector3(0, -10, 0), new Vector2(width, row * 12 + 60), "panel");
        var top = row * 5.5f;
        Heading(kit, body.Transform, "BestHeading", new Vector3(0, top, 0), "UIStatViewController_BestTitle");
        // The labels are handed to the controller by index further down, so the order of StatRows
        // decides which number appears in which row. A new row needs its own assignment there, and
        // one among the first five also moves the split at index 5.
        var labels = new Label[StatRows.Length];
        for (var i = 0; i < StatRows.Length; i++)
        {
            // a second heading separates the best runs from the lifetime totals
            var y = top - row * (i + 1) - (i >= 5 ? row : 0);
            var line = InterfaceKit.Node(body.Transform, "Row" + i.ToString(CultureInfo.InvariantCulture), new Vector3(0, y, 0));
            var plate = kit.Sprite(line.Transform, "Plate", Vector3.Zero, "row", new Vector2(width - 40, row - 8), null, SpriteKind.Sliced, 4);
            plate.Color = new Color(1f, 1f, 1f, 0.9f);
            // The caption is pinned by its left edge and the value by its right edge, each 20
            // units inside the plate, so longer text grows towards the middle and the columns stay
            // straight.
            var caption = kit.Label(line.Transform, "Caption", new Vector3(-(width - 80) / 2, 0, 0), 28, InterfaceKit.Key(StatRows[i].Key), InterfaceKit.Ink, kit.SmallFont);
            caption.Pivot = Pivot.Left;
            labels[i] = kit.Label(line.Transform, "Value", new Vector3((width - 80) / 2, 0, 0), 32, "0", InterfaceKit.Ink);
            labels[i].Pivot = Pivot.Right;
        }
        Heading(kit, body.Transform, "LifetimeHeading", new Vector3(0, top - row * 6, 0), "UIStatViewController_LifetimeTitle");
        (stats.singleScore, stats.singleNoSaveScore, stats.singleDistance, stats.singleCoins, stats.singleSpecialCurrency) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        (stats.lifeTimeGames, stats.lifeTimeCoins, stats.lifeTimeSpecialCurrency, stats.lifeTimeDistance) = (labels[5], labels[6], labels[7], labels[8]);
        stats.mutliplier = kit.Label(body.Transform, "Multiplier", new Vector3(0, top - row * 10.9f, 0), 34, "", InterfaceKit.Gold, kit.BigFont);
        stats.version = kit.Label(body.Transform, "Version", new Vector3(0, top - row * 11.7f, 0), 24, "V" + Quilix.GetVersionName(), InterfaceKit.Ink, kit.SmallFont);
        return stats;
    }

    private static void Heading(InterfaceKit kit, Transform parent, string name, Vector3 position, string key) =>
        kit.Label(parent, name, position, 32, InterfaceKit.Key(key), InterfaceKit.Dusk, kit.BigFont);

    /// <summary>
    /// The object that carries the controller is also the receiver of the sliders, switches and
    /// buttons, which name their handlers on it. Rows go down in steps of 100 from y 300 to 0, with
    /// the account, record and credits buttons below them.
    /// </summary>
    internal static UISettingsViewController BuildSettings(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("Settings", parent);
        var settings = o.AddComponent<UISettingsViewController>();
        settings.paperViewController = bar;
        settings.titleText = InterfaceKit.Key("UIMainMenu_Settings");
        settings.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -20));
        var width = InterfaceKit.LayoutWidth - 40;
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(width, 720), "panel");
        var left = -(width - 80) / 2;

        Caption(kit, body.Transform, "MusicCaption", new Vector3(left, 300, 0), "UISettingsViewController_Music");
        settings.musicSlider = VolumeSlider(kit, body.Transform, "MusicSlider", new Vector3(90, 300, 0), o, nameof(UISettingsViewController.OnMusicSliderChange));
        Caption(kit, body.Transform, "SoundCaption", new Vector3(left, 200, 0), "UISettingsViewController_Sound");
        settings.soundSlider = VolumeSlider(kit, body.Transform, "SoundSlider", new Vector3(90, 200, 0), o, nameof(UISettingsViewController.OnSoundSliderChange));

        Caption(kit, body.Transform, "TutorialCaption", new Vector3(left, 100, 0), "UISettingsViewController_Tutorial");
        (settings.showTutorialSlider, settings.tutorialThumb) = Switch(kit, body.Transform, "TutorialSwitch", new Vector3(150, 100, 0), o, nameof(UISettingsViewController.OnShowTutorialSliderChange));

        Caption(kit, body.Transform, "QualityCaption", new Vector3(left, 0, 0), "UISettingsViewController_Quality");
        // Quality uses the same smooth slider as the volumes; nothing here snaps it to three
        // levels. Its track runs from -40 to 220, and the captions go at 90 + (i - 1) * 110, that
        // is -20, 90 and 200, from low to high.
        settings.qualtySlider = VolumeSlider(kit, body.Transform, "QualitySlider", new Vector3(90, 0, 0), o, nameof(UISettingsViewController.OnQualitySliderChange));
        string[] levels = { "UISettingsViewController_QualityLow", "UISettingsViewController_QualityMedium", "UISettingsViewController_QualityHigh" };
        for (var i = 0; i < levels.Length; i++)
            kit.Label(body.Transform, "Quality" + i.ToString(CultureInfo.InvariantCulture), new Vector3(90 + (i - 1) * 110, -46, 0), 22, InterfaceKit.Key(levels[i]), InterfaceKit.Ink, kit.SmallFont);

        // the two hidden switches keep their slots under the tutorial switch
        (settings.showFriendMarkerSlider, settings.FriendMarketThumb) = Switch(kit, body.Transform, "FriendMarkerSwitch", new Vector3(150, 100, 0), o, nameof(UISettingsViewController.OnShowFriendsSliderChange), 1f, 0f);
        // This second handler is for the moment the switch is let go, besides the one for changes
        // of value; the tutorial switch is not given one. The two hidden switches also use 1 and 0
        // as their states, where the others use 0.75 and 0.25.
        settings.showFriendMarkerSlider.ReleaseFunctionName = nameof(UISettingsViewController.OnShowFriendsSliderDonePressed);
        (settings.autoSubmitRecordSlider, settings.autoSubmitRecordThumb) = Switch(kit, body.Transform, "AutoRecordSwitch", new Vector3(150, 100, 0), o, nameof(UISettingsViewController.OnAutoSubmitRecordSliderChange), 1f, 0f);
        settings.autoSubmitRecordSlider.ReleaseFunctionName = nameof(UISettingsViewController.OnAutoSubmitRecordSliderDonePressed);

        var account = InterfaceKit.Node(body.Transform, "AccountRow", new Vector3(0, -130, 0));
        settings.sinaWeibo = account;
        Caption(kit, account.Transform, "AccountCaption", new Vector3(left, 0, 0), "UISettingsViewController_Account");
        settings.sinaBindLabel = kit.Button(account.Transform, "Bind", new Vector3(120, 0, 0), new Vector2(220, 70), InterfaceKit.Key("UISettingsViewController_snsBind"), o, nameof(UISettingsViewController.OnSinaWeiboButtonClick), "button_small_gold", 28);
        // Each record button gets a node of its own, and the controller receives that node both as
        // an object and as a transform. Moving or hiding the node takes its button along. The
        // offsets of -110 and 110 leave 10 units between two buttons 210 wide.
        var save = InterfaceKit.Node(body.Transform, "SaveRecord", new Vector3(-110, -222, 0));
        kit.Button(save.Transform, "Button", Vector3.Zero, new Vector2(210, 76), InterfaceKit.Key("UISettingsViewController_Submit"), o, nameof(UISettingsViewController.OnSubmitRecord), "button_medium", 28);
        var get = InterfaceKit.Node(body.Transform, "GetRecord", new Vector3(110, -222, 0));
        kit.Button(get.Transform, "Button", Vector3.Zero, new Vector2(210, 76), InterfaceKit.Key("UISettingsViewController_Get"), o, nameof(UISettingsViewController.OnGetRecord), "button_medium", 28);
        (settings.sinaSaveBtn, settings.sinaGetBtn) = (save, get);
        (settings.submitGameDataButton, settings.getGameDataButton) = (save.Transform, get.Transform);
        kit.Button(body.Transform, "Credits", new Vector3(0, -290, 0), new Vector2(190, 58), InterfaceKit.Key("UISettingsViewController_Credits"), o,
            nameof(UISettingsViewController.OnCreditsClicked), "button_small_gold", 26);
        // Credits covers x -95 to 95 and this button 15 to 205, so the two would overlap if both
        // were shown. The step below that switches this one off finds it by the name given here,
        // so the two names must match.
        kit.Button(body.Transform, "Privacy", new Vector3(110, -290, 0), new Vector2(190, 58), InterfaceKit.Key("UISettingsViewController_Privacy"), o,
            nameof(UISettingsViewController.OnPrivacyButton), "button_small_gold", 26);
        // outside a store demo the privacy button does nothing, so the player is not shown a dead button
        body.Transform.Find("Privacy")!.Object.SetActive(false);
        settings.versionName = kit.Label(body.Transform, "Version", new Vector3(0, -336, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
        return settings;
    }

    /// <summary>
    /// Pinning the text by its left edge makes captions of different lengths start in one column,
    /// at the left value that BuildSettings and BuildCustomSettings work out as 40 units inside the
    /// frame.
    /// </summary>
    private static void Caption(InterfaceKit kit, Transform parent, string name, Vector3 position, string key)
    {
        var label = kit.Label(parent, name, position, 30, InterfaceKit.Key(key), InterfaceKit.Ink);
        label.Pivot = Pivot.Left;
    }

    // A horizontal slider: a groove, a gold fill and a round knob, dragged anywhere along its tap area.
    internal static Slider VolumeSlider(InterfaceKit kit, Transform parent, string name, Vector3 position, SceneObject receiver, string method)
    {
        // The parts take their widths from this one length: the tap area is 40 longer and the
        // groove 16 longer, so a touch slightly past either end of the track still counts. The
        // fill starts at -130 with a left pivot and so extends to the right.
        const float length = 260f;
        var node = InterfaceKit.Node(parent, name, position);
        node.AddComponent<TapArea>().Size = new Vector3(length + 40, 64, 0);
        kit.Sprite(node.Transform, "Groove", Vector3.Zero, "row", new Vector2(length + 16, 30), null, SpriteKind.Sliced, 6).Color = new Color(0.55f, 0.5f, 0.45f, 1f);
        var fill = kit.Sprite(node.Transform, "Fill", new Vector3(-length / 2, 0, 0), "button_small_gold", new Vector2(length, 22), null, SpriteKind.Sliced, 7);
        fill.Pivot = Pivot.Left;
        var knob = kit.Sprite(node.Transform, "Knob", Vector3.Zero, "icon_power_background", new Vector2(46, 46), null, SpriteKind.Simple, 9);
        var slider = node.AddComponent<Slider>();
        slider.Foreground = fill;
        // Giving the slider the knob as its thumb makes the knob follow the value. Switch leaves
        // the thumb out, and that is why its drawing stays in place.
        slider.Thumb = knob.Transform;
        slider.EventReceiver = receiver;
        slider.FunctionName = method;
        return slider;
    }

    // A slider used as a two-state switch: an unseen short track and the switch drawing, which shows the state by
    // its picture and stays where it is. A click flips it; a drag sets it where it is let go.
    internal static (Slider Slider, ImageButton Thumb) Switch(InterfaceKit kit, Transform parent, string name, Vector3 position, SceneObject receiver, string method,
        float on = 0.75f, float off = 0.25f)
    {
        const float length = 48f;
        var node = InterfaceKit.Node(parent, name, position);
        node.AddComponent<TapArea>().Size = new Vector3(170, 70, 0);
        // Before the slider, so that it reads the state from before the press and flips before the release handler.
        var click = node.AddComponent<SwitchClick>();
        click.OnValue = on;
        click.OffValue = off;
        var track = kit.Sprite(node.Transform, "Track", new Vector3(-length / 2, 0, 0), "white", new Vector2(length, 10), null, SpriteKind.Filled, 6);
        track.Pivot = Pivot.Left;
        track.Color = new Color(1f, 1f, 1f, 0f);
        var thumbSprite = kit.Sprite(node.Transform, "Thumb", Vector3.Zero, "toggle_off", new Vector2(128, 60), null, SpriteKind.Simple, 9);
        // Normal and hover both show the off picture, so a new switch looks off, in agreement with
        // its starting value of 0.25. The image button is returned beside the slider so that the
        // controller can change the picture with the state.
        var thumb = thumbSprite.Object.AddComponent<ImageButton>();
        thumb.Target = thumbSprite;
        thumb.NormalSprite = thumb.HoverSprite = "toggle_off";
        thumb.PressedSprite = "toggle_on";
        var slider = node.AddComponent<Slider>();
        slider.Foreground = track;
        // A press alone must not move the value: it would jump to the touched point before
        // SwitchClick could read the old state and flip it.
        slider.SetsOnPress = false;
        click.Slider = slider;
        // a switch starts at its off end, so the screen's first setting of it raises its change handler
        slider.SetValueSilently(0.25f);
        slider.EventReceiver = receiver;
        slider.FunctionName = method;
        return (slider, thumb);
    }

    /// <summary>
    /// The index ties this list to the handler names, the rows and the field assignments in
    /// BuildCustomSettings. A sixth key needs an entry in each; without a sixth handler name the
    /// loop there runs past the end of that array and throws.
    /// </summary>
    private static readonly string[] CustomSwitchKeys =
    {
        "UICustomSettingsViewController_Model0", "UICustomSettingsViewController_Model1", "UICustomSettingsViewController_Model2",
        "UICustomSettingsViewController_Model3", "UICustomSettingsViewController_BigMode",
    };

    internal static UICustomSettingsViewController BuildCustomSettings(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("CustomSettings", parent);
        var custom = o.AddComponent<UICustomSettingsViewController>();
        custom.paperViewController = bar;
        custom.titleText = InterfaceKit.Key("UICustomSettingsViewController_Title");
        custom.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -20));
        var width = InterfaceKit.LayoutWidth - 40;
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(width, 700), "panel");
        // The model switches pick the character this window shows; they reach it through the event hub alone.
        CharactersBuilder.BuildShowcase(kit, body.Transform, new Vector3(0, 195, 0));
        var left = -(width - 80) / 2;
        var sliders = new Slider[CustomSwitchKeys.Length];
        var thumbs = new ImageButton[CustomSwitchKeys.Length];
        string[] changes =
        {
            nameof(UICustomSettingsViewController.OnShowTutorialSliderChange), nameof(UICustomSettingsViewController.OnShowTutorialSliderChange1),
            nameof(UICustomSettingsViewController.OnShowTutorialSliderChange2), nameof(UICustomSettingsViewController.OnShowTutorialSliderChange3),
            nameof(UICustomSettingsViewController.OnShowTutorialSliderChange4),
        };
        for (var k = 0; k < CustomSwitchKeys.Length; k++)
        {
            // Rows go down in steps of 65 from 25 to -235, which leaves room for the home page
            // button at -305, whose lower edge at -343 is just inside the frame's -350.
            var y = 25 - k * 65;
            Caption(kit, body.Transform, "Caption" + k.ToString(CultureInfo.InvariantCulture), new Vector3(left, y, 0), CustomSwitchKeys[k]);
            (sliders[k], thumbs[k]) = Switch(kit, body.Transform, "Switch" + k.ToString(CultureInfo.InvariantCulture), new Vector3(150, y, 0), o, changes[k]);
        }
        (custom.showModelSlider, custom.showModelSlider1, custom.showModelSlider2, custom.showModelSlider3, custom.showModelSlider4) = (sliders[0], sliders[1], sliders[2], sliders[3], sliders[4]);
        (custom.modelThumb, custom.modelThumb1, custom.modelThumb2, custom.modelThumb3, custom.modelThumb4) = (thumbs[0], thumbs[1], thumbs[2], thumbs[3], thumbs[4]);
        // without a configured address the button would do nothing, so it is left out
        if (!Settings.IsRegistered(UICustomSettingsViewController.HomePageSetting)) Settings.Register(UICustomSettingsViewController.HomePageSetting, "");
        // The setting is registered above when that has not been done yet, which keeps a value
        // already there. The check runs once, while the screen is built, so an address set later
        // does not bring the button in.
        if (Settings.GetText(UICustomSettingsViewController.HomePageSetting).Length > 0)
        {
            var home = InterfaceKit.Node(body.Transform, "HomePage", new Vector3(0, -305, 0));
            kit.Button(home.Transform, "Button", Vector3.Zero, new Vector2(280, 76), InterfaceKit.Key("UICustomSettingsViewController_HomePage"), o, nameof(UICustomSettingsViewController.OnMyHomePageClick), "button_medium", 30);
        }
        // the registry does not hide this screen, so it starts hidden
        o.SetActive(false);
        return custom;
    }

    /// <summary>
    /// One key per notice format, in the order of the controller's format list. BuildRunNotice
    /// sizes its array from this list and fills it twice, first with the keys and later with the
    /// texts.
    /// </summary>
    private static readonly string[] NoticeTips =
    {
        "UIRunNotice_Tip0", "UIRunNotice_Tip1", "UIRunNotice_Tip2", "UIRunNotice_Tip3",
        "UIRunNotice_Tip4", "UIRunNotice_Tip5", "UIRunNotice_Tip6", "UIRunNotice_Tip7",
    };

    /// <summary>The notice band: its own interface root above the screens, a tinted strip and a clipped scrolling label.</summary>
    internal static UIRunNoticeViewController BuildRunNotice(InterfaceKit kit, int rootHeight)
    {
        // Made without a parent and with its own interface root, so switching a screen off does
        // not take the notice with it. Panel depths 40, 41 and 42 go to the root, the band and the
        // clipped text.
        var o = new SceneObject("RunNotice");
        var root = o.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = rootHeight;
        o.AddComponent<Panel>().Depth = 40;
        var marquee = o.AddComponent<UIRunNoticeViewController>();
        var band = InterfaceKit.Node(o.Transform, "Band", Vector3.Zero);
        band.AddComponent<Panel>().Depth = 41;
        marquee.m_noticeRoot = band.Transform;
        // One unit wide to begin with; the controller gets the transform and can stretch it, since
        // a sprite's size is its scale. The height of 48 matches the clip below.
        var back = kit.Sprite(band.Transform, "Background", Vector3.Zero, "white", new Vector2(1, 48), null, SpriteKind.Simple, 1);
        back.Color = InterfaceKit.Night;
        marquee.m_background = back.Transform;
        var clip = InterfaceKit.Node(band.Transform, "Range", Vector3.Zero).AddComponent<Panel>();
        clip.Depth = 42;
        clip.Clipping = ClipMode.Rectangle;
        // Centre at zero, then the size: the text shows in a window 540 wide, 270 to either side,
        // and is cut off outside it. The label has to hang under this panel for that.
        clip.ClipRange = new Vector4(0, 0, 540, 48);
        marquee.m_rangePanel = clip;
        marquee.m_noticeLabel = kit.Label(clip.Transform, "Text", Vector3.Zero, 26, "", Color.White, kit.SmallFont);
        marquee.m_noticeLabel.Pivot = Pivot.Left;
        marquee.m_noticeLabel.SupportColorCodes = true;
        marquee.m_noticeTypeWeight = new[] { 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f };
        var formats = new string[NoticeTips.Length];
        for (var i = 0; i < formats.Length; i++) formats[i] = NoticeTips[i];
        // The hook at the end rewrites this array in place, so the controller must go on holding
        // this same array; until then its entries are the keys.
        marquee.m_formatStrings = formats;
        marquee.m_characterMission = new[] { "" };
        marquee.m_missionDistance = new[] { "" };
        marquee.m_characterUpgrade = new[] { "" };
        foreach (var (list, type) in new[] { (marquee.m_BuyList, 1), (marquee.m_BoxLuckList, 2), (marquee.m_HonorLuckList, 3), (marquee.m_MasterBallList, 5), (marquee.m_SpecialLuckList, 6) })
        {
            // The list gets a node and m_PropList an entry of the same type, so the two can be
            // matched by type. Types 1, 2, 3, 5 and 6 are filled here; 4 has no list in this loop.
            list.Add(new ShowPropNode { type = type, weight = 1f });
            // The braces after desc add to the collection that PropInfo makes for itself; they do
            // not assign a new one.
            marquee.m_PropList.Add(new PropInfo { type = type, name = "", desc = { "" } });
        }
        // on the title under the championship and competition buttons, clear of the corner icons beside the logo
        // (the fit below keeps it there at every root height); on the menus in the gap above the Play button
        marquee.m_positionForBossMenu.AddRange(new[] { new Vector3(0, -22, 0), new Vector3(0, -370, 0), new Vector3(0, -370, 0) });
        new SceneObject("NoticeBandFit").AddComponent<NoticeBandFit>().Marquee = marquee;
        // SceneCreatedHook clears its action before running it, so the texts are fetched once. The
        // lambda reaches the controller through the captured array, not through a field.
        o.AddComponent<SceneCreatedHook>().Action = () =>
        {
            // the tips are written once the text table has loaded
            for (var i = 0; i < formats.Length; i++) formats[i] = StringZh.Txt(NoticeTips[i]);
        };
        return marquee;
    }
}
