/*
 * Builds the post-run notice as one hidden dialog whose pages are stacked in the same frame. The
 * sock, coupon, phone card and pet pictures share one centre, and the dialog component receives a
 * reference to each so it can choose which to show. A single action button and a close button
 * serve all pages and call the dialog's own methods.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    /// <summary>The post-run notice: one page at a time (phone cards, caught pets, coupon, exchange value) with its action.</summary>
    private static UIExchangeDialog BuildExchangeNotice(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("ExchangeNotice", parent);
        o.AddComponent<Panel>().Depth = 7;
        var notice = o.AddComponent<UIExchangeDialog>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(460, 460), "frame");
        var activity = InterfaceAtlases.Get("ActivityAtlas");
        // Made one unit in size and then scaled to 200, the same drawn size as the coupon and the
        // phone card.
        notice.Sock_Bg = kit.Sprite(o.Transform, "Sock", new Vector3(0, 60, 0), "act_exchange", new Vector2(1, 1), activity, SpriteKind.Simple, 8).Transform;
        notice.Sock_Bg.LocalScale = new Vector3(200, 200, 1);
        notice.Baibao_Bg = kit.Sprite(o.Transform, "Coupon", new Vector3(0, 60, 0), "randombox", new Vector2(200, 200), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 8).Transform;
        notice.phoneCardUI = kit.Sprite(o.Transform, "PhoneCard", new Vector3(0, 60, 0), "act_phonecard", new Vector2(200, 200), activity, SpriteKind.Simple, 8).Transform;
        // The activity's own card picture, over the drawn card once its bundle brings one.
        notice.phoneCardTexture = new SceneObject("Picture", notice.phoneCardUI).AddComponent<TextureWidget>();
        // the card's unit box: the card sprite's scale gives it its size
        notice.phoneCardTexture.Size = Vector2.One;
        // One above the card sprite's depth of 8, so the picture covers the drawn card when shown.
        notice.phoneCardTexture.Depth = 9;
        notice.phoneCardTexture.Object.SetActive(false);
        var pets = InterfaceKit.Node(o.Transform, "Pets", new Vector3(0, 60, 0));
        notice.PetAnthor = pets.Transform;
        var petAtlas = InterfaceAtlases.Get("PetAtlas");
        // Object names and sprite names count from different starts: k = 0 makes "Pet5" with
        // petatlas_1 and k = 3 makes "Pet8" with petatlas_4. All four start at the same point, so
        // they overlap until they are moved or hidden.
        var icons = new Transform[4];
        for (var k = 0; k < 4; k++)
            icons[k] = kit.Sprite(pets.Transform, "Pet" + (k + 5), Vector3.Zero, "petatlas_" + (k + 1), new Vector2(120, 120), petAtlas, SpriteKind.Simple, 9).Transform;
        (notice.pet1, notice.pet2, notice.pet3, notice.pet4) = (icons[0], icons[1], icons[2], icons[3]);
        notice.PetTitleLabel = kit.Label(o.Transform, "PetTitle", new Vector3(0, 185, 0), 32, InterfaceKit.Key("UIExchangeDialog_PetTitle"), InterfaceKit.Gold);
        notice.skillLabel = kit.Label(o.Transform, "Skill", new Vector3(0, -60, 0), 22, InterfaceKit.Key("UIExchangeDialog_AllCaught"), InterfaceKit.Dusk, kit.SmallFont);
        // Occupies the same spot as the skill label, so the two texts would run into each other if
        // both were shown.
        notice.valueLabel = kit.Label(o.Transform, "Value", new Vector3(0, -60, 0), 34, "", InterfaceKit.Ink);
        // the exchange's name comes from the server
        InterfaceKit.OneLine(notice.valueLabel, 420);
        // The caption starts empty and its label is kept, because the button's action depends on
        // the page.
        notice.buttonLabel = kit.Button(o.Transform, "Action", new Vector3(0, -165, 0), new Vector2(280, 90), "", o, nameof(UIExchangeDialog.ExchangBtnOnClick), "button_medium", 32);
        kit.Button(o.Transform, "Close", new Vector3(200, 200, 0), new Vector2(64, 64), "X", o, nameof(UIExchangeDialog.closeDialog), "button_small_gold", 32);
        o.SetActive(false);
        return notice;
    }
}
