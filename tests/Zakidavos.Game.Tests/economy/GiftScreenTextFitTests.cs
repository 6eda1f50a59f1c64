/*
 * Feeds oversized texts to the gift screen and the update-gift view, then measures the laid-out
 * widgets to show that they stay within their frames. Both tests start from the main scene at the
 * title. Item and Pack compose the reply that GiftManager parses, Rect turns a widget's bounds
 * into edges, and Inside compares two such rectangles. The pack test steps frames after opening
 * the screen and after unfolding a pack, so that positions are read once the layout has settled.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>Gift pack texts from the server, however long, stay in their cells, and every cell keeps its contents and button.</summary>
public class GiftScreenTextFitTests : RunTestBase
{
    /// <summary>
    /// The bounds are a centre and a size, so each edge lies half the size away: centre 10 with
    /// width 4 gives 8 and 12.
    /// </summary>
    private static (float L, float B, float R, float T) Rect(Widget w)
    {
        var (c, s) = w.WorldBounds;
        return (c.X - s.X / 2, c.Y - s.Y / 2, c.X + s.X / 2, c.Y + s.Y / 2);
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout. The message prints both
    /// rectangles, so a failure shows which edge is over.
    /// </summary>
    private static void Inside(Widget inner, Widget outer, string what)
    {
        var (l, b, r, t) = Rect(inner);
        var (ol, ob, or, ot) = Rect(outer);
        Assert.True(l >= ol - 0.5f && r <= or + 0.5f && b >= ob - 0.5f && t <= ot + 0.5f,
            $"{what} ({l}, {b}, {r}, {t}) leaves ({ol}, {ob}, {or}, {ot})");
    }

    private static Widget Part(Transform root, string path) => root.Find(path)!.Object.GetComponent<Widget>()!;

    /// <summary>
    /// The texts are pasted in unescaped, so name must not hold quotes or backslashes.
    /// </summary>
    private static string Item(string product, string name, string type, int count) =>
        $"{{\"itemid\":1,\"productid\":\"{product}\",\"itemname\":\"{name}\",\"type\":\"{type}\",\"count\":{count}}}";

    /// <summary>
    /// The id doubles as the priority, giving each pack a distinct rank; the counts read by index
    /// at the end of the test rely on the order 1, 2, 3.
    /// </summary>
    private static string Pack(string key, int id, string product, string caption, string desc, params string[] items) =>
        $"\"{key}\":{{\"giftboxId\":{id},\"priority\":{id},\"refresh\":1,\"repeattype\":\"Y\",\"productid\":\"{product}\",\"giftboxCaption\":\"{caption}\"," +
        $"\"descr\":\"{desc}\",\"stuff_list\":[{string.Join(",", items)}],\"filter\":\"\",\"statu\":0,\"starttime\":\"1\",\"endtime\":\"2\"}}";

    [Fact]
    public void Ten_kilobyte_texts_and_endless_words_stay_inside_each_pack_cell()
    {
        var world = MainSceneAtTitle();
        // 18 characters repeated 600 times make 10,800 with spaces to wrap at, whereas the next
        // text is one word of 10,000 letters with no place to break.
        var words = string.Concat(Enumerable.Repeat("Super mega bundle ", 600));
        var word = new string('W', 10_000);
        GiftManager.GetInstance().SetGiftInfo("{\"code\":0,\"data\":{\"giftinfo\":{"
            + Pack("a", 1, "Zakidavos2_FreshMan", words, words, Item("Zakidavos2_2000Coins", words, "Coins", 500), Item("Zakidavos2_5Diamonds", word, "Diamonds", 5))
            + "," + Pack("b", 2, "Zakidavos2_CheapGift", word, word, Item("Zakidavos2_2000Coins", "Coins", "Coins", 200))
            + "," + Pack("c", 3, "Zakidavos2_NormalGift", "Short", "Short.", Item("Zakidavos2_2000Coins", "Coins", "Coins", 300)) + "}}}");
        var screen = UIManager.SharedInstance!.m_giftMain!;
        UIManager.SharedInstance.journalVC!.OnGift();
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal(3, screen.m_uiGiftList.Count);

        foreach (var cell in screen.m_uiGiftList)
        {
            // Only a folded pack gets the call, so one that is already open is measured as it
            // stands.
            if (!cell.IsUnfolded) screen.OnDropDown(cell.Object);
            for (var i = 0; i < 30; i++) world.StepFrame();
            var what = "pack " + cell.m_id;
            var t = cell.Transform;
            Inside(cell.m_titleLabel!, Part(t, "Head"), what + " title");
            var back = cell.m_contentBGSprite!;
            Inside(cell.m_introLabel!, back, what + " description");
            var button = Part(t, "Content/Get/Plate");
            Inside(button, back, what + " button");
            Assert.True(Rect(button).T <= Rect(cell.m_introLabel!).B, $"{what}: the button runs into the description");
            var items = cell.m_propTable!.Transform.Children.Select(c => c.Object.GetComponent<UIPropCellForGift>()!).ToList();
            Assert.NotEmpty(items);
            foreach (var item in items)
            {
                Inside(item.m_introLabel!, item.m_bgSprite!, what + " item");
                Inside(item.m_bgSprite!, back, what + " item cell");
                // The count has to survive the cut: a long name may be shortened, but the text
                // must still end in X and a number.
                Assert.Matches(" X \\d+$", item.m_introLabel!.Text);
            }
            // the cell's height stays that of a few lines of text, not of the whole of it
            Assert.True(Rect(back).T - Rect(back).B < 700, $"{what}: the contents are {Rect(back).T - Rect(back).B} high");
        }
        var counts = screen.m_uiGiftList.Select(c => c.m_propTable!.Transform.Children.First().Object.GetComponent<UIPropCellForGift>()!.m_introLabel!.Text).ToList();
        // Where the long name is cut is not fixed by the test, so only its ending is compared; the
        // short name of the third pack must come through whole.
        Assert.EndsWith("X 500", counts[0]);
        Assert.Equal("Coins X 300", counts[2]);
    }

    [Fact]
    public void The_update_gift_view_keeps_its_texts_in_its_frame()
    {
        var world = MainSceneAtTitle();
        var view = world.FindObjectOfType<UIUpdateGiftViewController>(true)!;
        var huge = string.Concat(Enumerable.Repeat("Update now ", 1000));
        view.viewPanel!.SetActive(true);
        var frame = Part(view.viewPanel.Transform, "Frame");
        foreach (var label in new[] { view.infoLabel!, view.startTime!, view.EndTime! })
        {
            label.Text = huge;
            Inside(label, frame, label.Object.Name);
            // Proves that the text did overflow; a label that had ignored the long text would pass
            // the bounds check too.
            Assert.True(label.IsCut, label.Object.Name);
        }
        Assert.True(Rect(view.infoLabel!).B >= Rect(view.startTime!).T, "the description runs into the dates");
    }
}
