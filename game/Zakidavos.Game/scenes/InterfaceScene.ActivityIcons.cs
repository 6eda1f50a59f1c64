using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private const float ActivityIconSize = 104f;

    /// <summary>
    /// The title menu's activity icons, each hidden until its feature runs, and the manager that deals them the
    /// corners. The activities icon is the title's "Events" entry: it takes the first corner.
    /// </summary>
    private static void BuildActivityIcons(InterfaceKit kit, SceneObject title, Transform parent)
    {
        using var build = World.Current.BeginBuild();
        var atlas = InterfaceAtlases.Get("ActivityAtlas");
        SceneObject Icon(string name, string sprite, string key, SceneObject? target, string method)
        {
            var icon = InterfaceKit.Node(parent, name, Vector3.Zero);
            // An icon past the four corners shows where the scene puts it: at the right edge, beside the play button.
            var fifth = new Vector3(-78, -265, 0);
            InterfaceKit.AnchorTo(icon, AnchorSide.Right, Vector2.Zero);
            var tap = icon.AddComponent<TapArea>();
            tap.Size = new Vector3(ActivityIconSize + 16, ActivityIconSize + 30, 0);
            tap.Center = fifth;
            if (target != null) icon.AddComponent<ButtonMessage>().SetCallback(target, method);
            var holder = InterfaceKit.Node(icon.Transform, "Picture", fifth);
            var picture = kit.Sprite(holder.Transform, "Icon", Vector3.Zero, sprite, new Vector2(ActivityIconSize, ActivityIconSize), atlas, SpriteKind.Simple, 14);
            icon.AddComponent<ButtonColor>().TweenTarget = picture.Object;
            // a dark band under the caption keeps it readable over the pale sky
            var band = kit.Sprite(holder.Transform, "CaptionBack", new Vector3(0, -ActivityIconSize / 2 - 6, 0), "white", new Vector2(ActivityIconSize + 16, 30), null, SpriteKind.Simple, 15);
            band.Color = InterfaceKit.Night with { A = 0.7f };
            var caption = kit.Label(holder.Transform, "Caption", new Vector3(0, -ActivityIconSize / 2 - 6, 0), 24, InterfaceKit.Key(key), InterfaceKit.Cream, kit.SmallFont);
            caption.Depth = 16;
            caption.MaxWidth = ActivityIconSize + 10;
            icon.SetActive(false);
            return icon;
        }

        // outside the title menu, so it exists and queues requests while the title menu is hidden
        var manager = new SceneObject("ActivityIcoManager");
        var icons = manager.AddComponent<ActivityIcoManager>();
        // the corners sit between the logo, the championship and competition buttons and the play button
        icons._topLeftPos = new Vector3(78, 175, 0);
        icons._topRightPos = new Vector3(-78, 175, 0);
        icons._bottomLeftPos = new Vector3(78, -125, 0);
        icons._bottomRightPos = new Vector3(-78, -125, 0);
        icons.ActivityIcon = Icon("Events", "act_exchange", "UIActivityVC_Title", title, nameof(UIIdolMenuViewController.OnActivityIconClick));
        var badge = kit.Sprite(icons.ActivityIcon.Transform, "Badge", Vector3.Zero, "new", new Vector2(44, 44), atlas, SpriteKind.Simple, 16);
        icons.ActivityBadge = badge.Object;
        badge.Object.SetActive(false);
        icons.UpdateWelfare = Icon("YearGift", "act_gift", "ActivityIco_YearGift", title, nameof(UIIdolMenuViewController.ClickYearGiftButton));
        icons.FireCrackers = Icon("FireCrackers", "act_lucky", "ActivityIco_FireCrackers", manager, nameof(ActivityIcoManager.OnClickFireWelfare));
        // the kit runs these two activities in views of its own, which the kit activities component opens
        var kitActivities = World.Current.FindObjectOfType<SdkActivity>(true)?.Object;
        icons.BaiBaoBox = Icon("BaiBaoBox", "act_chest", "ActivityIco_BaiBaoBox", kitActivities, nameof(SdkActivity.OnClickBaiBaoBox));
        icons.DisCount = Icon("DisCount", "act_deal", "ActivityIco_DisCount", kitActivities, nameof(SdkActivity.OnClickDisCount));
    }
}
