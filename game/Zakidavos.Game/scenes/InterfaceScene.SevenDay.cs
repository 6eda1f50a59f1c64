/*
 * Builds two hidden dialogs for the seven-day award and registers both on the UIManager: the award
 * grid as freeSevenDayDialog and the prize message as freeAffirmDialog. The grid loop fills the
 * award controller's parallel lists, one element per place, so one index addresses a day's name,
 * icon, count, passed mark and text. Between the two dialogs a hook is placed that gives the award
 * manager its icon atlases after the scene has been created. Texts passed as empty here are left
 * for the controllers to fill.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private const int SevenDayPlaces = 8;

    /// <summary>The seven-day award dialog (a grid of day places, today and the normal prize) and its reward dialog.</summary>
    private static void BuildSevenDayDialogs(InterfaceKit kit, UIManager ui, Transform parent)
    {
        var o = new SceneObject("SevenDayAward", parent);
        o.AddComponent<Panel>().Depth = 4;
        var award = o.AddComponent<UIFreeSevenDayStoreLogic>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 30, 700), "frame");
        var ribbon = kit.Sprite(o.Transform, "TitleBack", new Vector3(0, 310, 0), "button_small_gold", new Vector2(InterfaceKit.LayoutWidth - 150, 78), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        kit.Label(o.Transform, "Title", new Vector3(0, 312, 0), 38, InterfaceKit.Key("UIEveryDayLogin_Title"), InterfaceKit.Cream);
        // Four cells and three gaps of 8 add up to LayoutWidth - 66, which leaves 18 units on each
        // side inside the frame of LayoutWidth - 30.
        var cell = new Vector2((InterfaceKit.LayoutWidth - 90) / 4f, 170);
        for (var i = 0; i < SevenDayPlaces; i++)
        {
            // Places fill row by row, four to a row and centred on x 0. Place 5 is column 1 of row
            // 1: x is -0.5 * (cell.X + 8) and y is 165 - 1 * 182 = -17. The division i / 4 is done
            // first and in whole numbers, which gives the row.
            var x = (i % 4 - 1.5f) * (cell.X + 8);
            var y = 165 - i / 4 * (cell.Y + 12);
            var place = InterfaceKit.Node(o.Transform, "Day" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, y, 0));
            kit.Panel(place.Transform, "Back", Vector3.Zero, cell, "row");
            // Each pass must add exactly one element to every list, in day order, or the later
            // days would show another day's data.
            award.everyDayLabel.Add(kit.Label(place.Transform, "Name", new Vector3(0, 60, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont));
            var icon = kit.Sprite(place.Transform, "Icon", new Vector3(0, 4, 0), "coin", Vector2.One, null, SpriteKind.Simple, 12);
            // The sprite is one unit in size and gets its 80 units from the scale, so any other
            // size set on it is multiplied by 80 as well.
            icon.Transform.LocalScale = new Vector3(80, 80, 80);
            award.everyDayAwardIconSprite.Add(icon);
            award.everyDayAwardCountLabel.Add(kit.Label(place.Transform, "Count", new Vector3(0, -58, 0), 26, "", InterfaceKit.Ink));
            var passed = kit.Sprite(place.Transform, "Passed", new Vector3(0, 4, 0), "objective_done", new Vector2(90, 90), null, SpriteKind.Simple, 14);
            // The mark is drawn over the icon (14 against 12) and starts hidden. The list keeps
            // the object, not the sprite, so it can be switched on and off whole.
            passed.Object.SetActive(false);
            award.everyDayGoGoSprite.Add(passed.Object);
            award.everyDayString.Add("Day " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // below the second row of places, which reaches down to -102
        award.bottomCurrentDayLabel = kit.Label(o.Transform, "Today", new Vector3(0, -130, 0), 30, "", InterfaceKit.Ink);
        kit.Label(o.Transform, "NormalTitle", new Vector3(-120, -182, 0), 26, InterfaceKit.Key("UIEveryDayLogin_Normal"), InterfaceKit.Dusk, kit.SmallFont);
        award.bottomNormalAwardSprite = kit.Sprite(o.Transform, "NormalIcon", new Vector3(30, -182, 0), "coin", new Vector2(56, 56), null, SpriteKind.Simple, 12);
        award.bottomNormalAwardLabel = kit.Label(o.Transform, "NormalCount", new Vector3(100, -182, 0), 28, "", InterfaceKit.Ink);
        award.bottomUpdateLabel = kit.Label(o.Transform, "Update", new Vector3(0, -224, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        // The button reaches from -338 to -242, just inside the frame's lower edge at -350, so
        // there is no room to move it or the lines above further down.
        kit.Button(o.Transform, "Claim", new Vector3(0, -290, 0), new Vector2(280, 96), InterfaceKit.Key("UIEveryDayLogin_Claim"), o,
            nameof(UIFreeSevenDayStoreLogic.OnClickGetAward), "button_medium", 36);
        kit.Button(o.Transform, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 40, 332, 0), new Vector2(70, 70), "X", o,
            nameof(UIFreeSevenDayStoreLogic.CloseUI), "button_small_gold", 36);
        o.SetActive(false);
        ui.freeSevenDayDialog = award;
        // The prize icons' atlases by the manager's slots: currencies, props, characters and mounts, the newer
        // pets, the first pets. The manager is made with the platform services, so they are handed over once
        // the whole scene is there.
        InterfaceKit.Node(parent, "SevenDayAtlases", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = () =>
        {
            // Without a manager there is nothing to equip, so the hook ends quietly and the
            // dialogs remain as built.
            if (FreeSevenDayManager.ShareInstance is not { } days) return;
            var pets = InterfaceAtlases.Get("PetAtlas");
            // The position in this list is the slot number, so the order must not change. The pet
            // atlas stands twice, at 3 and 4, because both pet slots draw from it.
            days.atlas = new List<Atlas?> { kit.Atlas, InterfaceAtlases.Get("PropAtlas"), InterfaceAtlases.Get("CharactersIconAtlas"), pets, pets };
        };

        var r = new SceneObject("SevenDayReward", parent);
        // Depth 6 puts this dialog in front of the award grid at 4, so it can open while the grid
        // is still up.
        r.AddComponent<Panel>().Depth = 6;
        var reward = r.AddComponent<UIGetFreeDialog>();
        // the dialog's own tap area takes every tap, so its dim plate must not
        kit.Plate(r.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.5f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), false, -5);
        kit.Panel(r.Transform, "Frame", Vector3.Zero, new Vector2(440, 300), "frame");
        reward.mTitleLabel = kit.Label(r.Transform, "Title", new Vector3(0, 100, 0), 36, InterfaceKit.Key("UIGetFreeDialog_1"), InterfaceKit.Gold);
        reward.mMsgLabel = kit.Label(r.Transform, "Message", new Vector3(0, 20, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        reward.mMsgLabel.LineWidth = 380;
        // At most three lines of 380 units fit the 440 wide frame; longer text is cut with an
        // ellipsis.
        reward.mMsgLabel.MaxLines = 3;
        reward.mMsgLabel.Ellipsis = true;
        var info = InterfaceKit.Node(r.Transform, "Prizes", new Vector3(0, 60, 0));
        // Both prizes hang from this one node, so switching it hides or shows icons and amounts
        // together.
        reward.mFreeInfo = info;
        for (var k = 0; k < 2; k++)
        {
            var icon = kit.Sprite(info.Transform, "Icon" + k, new Vector3(-110 + k * 150, -72, 4), "coin", new Vector2(64, 64), null, SpriteKind.Simple, 12);
            // The slots are assigned by index, not added, so the controller's arrays must already
            // hold at least two elements.
            reward.mAwardSprite[k] = icon;
            reward.mAwardLabel[k] = kit.Label(info.Transform, "Amount" + k, new Vector3(-50 + k * 150, -70, 4), 30, "", InterfaceKit.Ink);
        }
        // The area is as large as the dim plate, so a tap anywhere on it, the frame included,
        // closes the dialog.
        r.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight, 0);
        r.AddComponent<ButtonMessage>().SetCallback(r, nameof(UIGetFreeDialog.onCloseDialog));
        r.SetActive(false);
        ui.freeAffirmDialog = reward;
    }
}
