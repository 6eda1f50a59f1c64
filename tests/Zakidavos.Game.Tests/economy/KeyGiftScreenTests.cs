/*
 * Checks how the key-gift screen turns MissionController's keyGoods into grid cells, and how a new
 * key count reaches the label and the player. The constructor builds the screen by hand, with a
 * template whose cells carry recognisable starting values. A test sets keyGoods, calls appear and
 * steps a frame, then reads the grid and the static KeyGiftList.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Economy;

public class KeyGiftScreenTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UIKeyGiftViewController _screen;

    public KeyGiftScreenTests()
    {
        _profile = _f.Start();
        using (_f.World.BeginBuild())
        {
            // The string table is needed because the expected titles are looked up through
            // StringZh.Txt.
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
            _screen = new SceneObject("KeyGifts").AddComponent<UIKeyGiftViewController>();
        }
        _screen.Grid = new SceneObject("Grid", _screen.Transform).AddComponent<Grid>();
        _screen.keyNumLabel = new SceneObject("Keys", _screen.Transform).AddComponent<Label>();
        // The factory builds a new cell on each call. Its starting title and picture show later
        // whether the screen filled a cell or left it alone.
        _screen.giftTemplate = new Template("KeyGift", () =>
        {
            var o = new SceneObject("KeyGift");
            var cell = o.AddComponent<KeyGift>();
            cell.Icon = new SceneObject("Icon", o.Transform).AddComponent<Sprite>();
            cell.Icon.SpriteName = "template";
            cell.Title = new SceneObject("Title", o.Transform).AddComponent<Label>();
            cell.Title.Text = "Template";
            cell.priceLabel = new SceneObject("Price", o.Transform).AddComponent<Label>();
            return o;
        });
        // Fills slots 1 to 3; the coin picture is expected to come from atlas 3.
        for (var i = 1; i <= 3; i++) _screen.atlas[i] = new SceneObject("Atlas" + i).AddComponent<Atlas>();
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_grid_follows_the_goods_with_table_pictures_and_the_coin_title()
    {
        // One coin exchange, whose title has 100 put in for {0}, one pet with a fixed title, and
        // one id for which no title or picture is found.
        MissionController.SharedInstance!.keyGoods =
        [
            new() { ["goodsid"] = "Zakidavos2_key_to_coin", ["keynum"] = "20" },
            new() { ["goodsid"] = "Zakidavos2_Eagle_pet", ["keynum"] = "30" },
            new() { ["goodsid"] = "Zakidavos2_Mystery", ["keynum"] = "7" },
        ];
        _screen.appear();
        // Appearing twice must rebuild the grid, not add to it: the count below stays at 3 instead
        // of 6.
        _screen.appear();
        _f.World.StepFrame();
        var cells = UIKeyGiftViewController.KeyGiftList;
        Assert.Equal(3, _screen.Grid!.Transform.ChildCount);
        Assert.Equal((StringZh.Txt("UIKeyGiftName_14").Replace("{0}", "100"), "store_coins_medium"), (cells[0].Title!.Text, cells[0].Icon!.SpriteName));
        Assert.Same(_screen.atlas[3], cells[0].Icon!.Atlas);
        Assert.Equal((StringZh.Txt("UIKeyGiftName_2"), "pet_eagle"), (cells[1].Title!.Text, cells[1].Icon!.SpriteName));
        // The price is made from keynum alone, so the unmatched product shows X7 although its
        // title and picture stay those of the template.
        Assert.Equal(("Template", "template", "X7"), (cells[2].Title!.Text, cells[2].Icon!.SpriteName, cells[2].priceLabel!.Text));
        Assert.Same(cells[1], UIKeyGiftViewController.GetKeyGiftByProductsID("Zakidavos2_Eagle_pet"));
    }

    [Fact]
    public void An_empty_list_leaves_an_empty_grid_and_the_key_count_follows_the_service()
    {
        MissionController.SharedInstance!.keyGoods = [];
        _screen.appear();
        _f.World.StepFrame();
        Assert.Equal(0, _screen.Grid!.Transform.ChildCount);
        // One static call has to update both the label on the screen and the count kept in the
        // player's data.
        UIKeyGiftViewController.SetKeyNum(7);
        Assert.Equal(("7", 7), (_screen.keyNumLabel!.Text, _profile.Player.KeyCount));
    }
}
