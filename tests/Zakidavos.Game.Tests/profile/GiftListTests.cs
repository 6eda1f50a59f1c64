/*
 * Checks how gift lists in JSON become number pairs, coins first and gems second, for a single
 * list and for lists grouped by product. Input that cannot be read gives zeros rather than an
 * exception, and only some of it is logged.
 */
namespace Zakidavos.Game.Tests.Profile;

public class GiftListTests
{
    /// <summary>
    /// Counts may be numbers or numeric strings. A gift of another kind is passed over before its
    /// count is read, so "many" does no harm there, and a missing count gives 0. An unreadable
    /// count for a known gift keeps what came earlier: 7 coins, then 0 gems for "abc".
    /// </summary>
    [Theory]
    [InlineData("[{\"gift_identifier\":\"coins\",\"gift_count\":2000},{\"gift_identifier\":\"diamonds\",\"gift_count\":\"20\"}]", 2000, 20)]
    [InlineData("[{\"gift_identifier\":\"diamonds\",\"gift_count\":5}]", 0, 5)]
    [InlineData("[{\"gift_identifier\":\"fires\",\"gift_count\":5},{\"gift_identifier\":\"coins\"}]", 0, 0)]
    [InlineData("[{\"gift_identifier\":\"fires\",\"gift_count\":\"many\"},{\"gift_identifier\":\"diamonds\",\"gift_count\":5}]", 0, 5)]
    [InlineData("[]", 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("[{\"gift_identifier\":\"coins\",\"gift_count\":7},{\"gift_identifier\":\"diamonds\",\"gift_count\":\"abc\"}]", 7, 0)]
    public void A_gift_list_becomes_coins_and_gems(string text, int coins, int gems)
    {
        using var f = new ProfileFixture();
        var pair = f.Start().DeserGivens(text);
        Assert.Equal(new[] { coins, gems }, pair);
        // The log line is expected exactly for the "abc" case; the empty text and the unknown gift
        // must stay silent.
        Assert.Equal(text.Contains("abc"), f.Logs.Lines.Exists(l => l.Text.StartsWith("GetGivens error:")));
    }

    [Fact]
    public void Lists_of_several_products_are_kept_by_product()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.DeserListGivens("[{\"Zakidavos2_kestrel\":[{\"gift_identifier\":\"coins\",\"gift_count\":100}]},{\"Zakidavos2_oressa\":[]}]");
        Assert.Equal(new[] { 100, 0 }, profile.ProductsGivensData!["Zakidavos2_kestrel"]);
        // A product with an empty list still gets an entry, with a pair of zeros.
        Assert.Equal(new[] { 0, 0 }, profile.ProductsGivensData["Zakidavos2_oressa"]);
    }
}
