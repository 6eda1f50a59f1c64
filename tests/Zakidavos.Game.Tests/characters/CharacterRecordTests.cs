/*
 * Covers the small character records and the rules they apply when read, priced or matched. Tests
 * that need a player profile start one through the shared fixture, and the static DateClock is
 * replaced by a hand-driven clock so that date windows can be crossed exactly. Record tests parse
 * JSON text, build the record from the dictionary and often write it back, which shows both what
 * was accepted and what is kept on saving.
 */
using System.Reflection;
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>Character ids, prices and their windows, bundle records, attachments and the saved records.</summary>
public class CharacterRecordTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    /// <summary>
    /// Starts at midnight UTC on 2 March 2015, the same instant as the end date in the limited
    /// window test.
    /// </summary>
    private readonly ManualDateSource _clock = new(new DateTime(2015, 3, 2, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The UTC zone keeps results independent of the machine's own zone. DateClock is static, so
    /// Dispose must hand it back or later tests would see 2015.
    /// </summary>
    public CharacterRecordTests() => DateClock.Use(_clock, TimeZoneInfo.Utc);

    public void Dispose()
    {
        DateClock.Use(null);
        _f.Dispose();
    }

    [Fact]
    public void Ids_keep_their_declared_order_and_skip_eleven()
    {
        // The fields are static, hence the null target. The asserts below index into this list:
        // position 7 holds 9 and position 8 holds 8, so the values are not in ascending order.
        var values = typeof(CharacterIDDefine).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (int)f.GetValue(null)!).ToList();
        Assert.Equal(28, values.Count);
        Assert.Equal(9, values[7]);
        Assert.Equal(8, values[8]);
        Assert.DoesNotContain(11, values);
        Assert.Equal(values.Count, values.Distinct().Count());
    }

    /// <summary>
    /// The ISO form in the second case is not accepted and gives 1 January of year 1, DateTime's
    /// minimum, instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("Mon, 02 Mar 2015", 2015, 3, 2)]
    [InlineData("2015-03-02", 1, 1, 1)]
    public void Date_texts_read_exactly_or_as_the_minimum(string text, int y, int m, int d)
    {
        var u = new ItemUnlockInfo { LimitedEndDateString = text };
        u.InitializeDateTimeDefaults();
        Assert.Equal(new DateTime(y, m, d), u.LimitedEndDate);
    }

    /// <summary>
    /// InitializeData runs last so that it sees the id and the price. Without a price, nothing is
    /// added to UnlockInfos.
    /// </summary>
    private CharacterData Definition(int id, ItemUnlockInfo? price = null)
    {
        var d = new SceneObject("Def").AddComponent<CharacterData>();
        d.CharacterId = id;
        if (price != null) d.UnlockInfos.Add(price);
        d.InitializeData();
        return d;
    }

    [Fact]
    public void A_limited_window_closes_just_after_its_end_date_and_a_sale_price_needs_no_window()
    {
        var profile = _f.Start();
        var d = Definition(4, new ItemUnlockInfo(CostType.Coin, 5000)
        {
            IsLimited = true, LimitedEndDateString = "Mon, 02 Mar 2015", OnSale = true, SaleCost = 2000,
        });
        // At the end date itself the character is still available, and one second later it is not.
        Assert.True(d.IsAvailable());
        _clock.UtcNow = _clock.UtcNow.AddSeconds(1);
        Assert.False(d.IsAvailable());
        // The sale price shows only on the unlock entry, 2000, while the character's own GetCost
        // still answers 5000. The sale has no dates set and applies even after the limited window
        // has closed.
        Assert.Equal(2000, d.UnlockInfos[0].GetCost());
        Assert.Equal(5000, d.GetCost());
        Assert.True(d.IsCoin());

        // With no unlock entry the cost is 0, no currency matches and the character is available.
        // Id 23 is built the same way yet is unavailable, so availability also depends on the id.
        var free = Definition(2);
        Assert.Equal(0, free.GetCost());
        Assert.False(free.IsCoin() || free.IsGem() || free.IsCollectables());
        Assert.True(free.IsAvailable());
        Assert.False(Definition(23).IsAvailable());
        Assert.NotNull(profile);
    }

    [Fact]
    public void Bundle_records_read_back_their_dictionary_and_report_missing_keys()
    {
        var info = new CharacterDataBundleInfo { CharacterID = 13, BundleType = CharacterDataBundleType.Downloadable, BundleName = "pelsu" };
        // The trip goes through JSON text and not just the dictionary, so the enum and the id must
        // survive as the number types the parser produces.
        var back = new CharacterDataBundleInfo(JsonCodec.ParseObject(JsonCodec.Write(info.ToDict())));
        Assert.Equal(CharacterDataBundleType.Downloadable, back.BundleType);
        Assert.Equal("pelsu", back.BundleName);
        Assert.True(back.IsValid());

        // A name that is not text becomes an empty string. The missing character id makes the
        // record invalid and is logged, but does not throw.
        var empty = new CharacterDataBundleInfo(new OrderedDict { ["BundleName"] = 5L });
        Assert.False(empty.IsValid());
        Assert.Equal("", empty.BundleName);
        Assert.Contains(_f.Logs.Lines, l => l.Text == "CharacterDataBundleInfo does NOT contain a character ID!!!!");
    }

    [Fact]
    public void An_attachment_becomes_wearable_through_a_placement_the_character_brings()
    {
        var profile = _f.Start();
        var definition = profile.GetCharacterDataByCharacterId(3)!;
        // This entry sits on character 3's definition, and its CharacterId of 5 is matched against
        // the hat's AttachmentId, not against a wearer.
        definition.AttachmentData.Add(new SpecificCharacterAttachmentData
        {
            CharacterId = 5, Scale = 0.8f, Offset = new(0, 0.1f, 0), Rotation = new(0, 90, 0),
        });
        var hat = new SceneObject("Hat").AddComponent<CharacterAttachmentData>();
        hat.AttachmentId = 5;
        // Character 2 brings no placement for attachment 5, so the check fails and leaves the
        // hat's own list empty.
        Assert.False(hat.IsValidCharacter(2));
        Assert.Empty(hat.SpecificCharacterData);
        // Character 3 does bring one, so the check succeeds, and GetSpecificData can then find the
        // placement under wearer id 3.
        Assert.True(hat.IsValidCharacter(3));
        var placement = hat.GetSpecificData(3, false)!;
        Assert.Equal(0.8f, placement.Scale);
        Assert.Equal(new Vector3(0, 90, 0), placement.Rotation);
        Assert.Same(placement, hat.GetSpecificData(3, true));
        // An attachment with no placements and no id set accepts any character, even the unknown
        // id 99.
        Assert.True(new SceneObject("None").AddComponent<CharacterAttachmentData>().IsValidCharacter(99));
    }

    [Fact]
    public void Sorting_placements_fills_the_gaps_and_keeps_an_ordered_list()
    {
        var hat = new SceneObject("Hat").AddComponent<CharacterAttachmentData>();
        hat.SpecificCharacterData.Add(new SpecificCharacterAttachmentData { CharacterId = 2, Scale = 1 });
        hat.SpecificCharacterData.Add(new SpecificCharacterAttachmentData { CharacterId = 0, Scale = 1 });
        // Ids 2 and 0 become 0, 1, 2. The entry made for the gap at 1 has scale 0, which tells it
        // apart from the two real placements with scale 1.
        hat.SortSpecificAttachmentDataList();
        Assert.Equal(new[] { 0, 1, 2 }, hat.SpecificCharacterData.Select(s => s.CharacterId));
        Assert.Equal(0f, hat.SpecificCharacterData[1].Scale);
        var list = hat.SpecificCharacterData;
        hat.SortSpecificAttachmentDataList();
        // Sorting a list that is already in order must keep the same list object, so references
        // held to it stay valid.
        Assert.Same(list, hat.SpecificCharacterData);
    }

    /// <summary>
    /// Ids are read for the whole numbers 1 and 2, but stay 0 when the version is missing, 1.5 or
    /// the text "1". Attachments are read even without a version. "Head" is case-sensitive, and a
    /// stored -1 counts as none. Writing puts out version 1 whatever was read, and leaves
    /// Attachments out when nothing was kept.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\":1,\"CharId\":7,\"SkinId\":-3,\"PowerId\":2,\"Attachments\":{\"Head\":12}}", 7, -3, 2, 12,
        "{\"Version\":1,\"CharId\":7,\"SkinId\":-3,\"PowerId\":2,\"Attachments\":{\"Head\":12}}")]
    [InlineData("{\"CharId\":7,\"Attachments\":{\"Head\":4}}", 0, 0, 0, 4, "{\"Version\":1,\"CharId\":0,\"SkinId\":0,\"PowerId\":0,\"Attachments\":{\"Head\":4}}")]
    [InlineData("{\"Version\":1.5,\"CharId\":7,\"Attachments\":{\"head\":4,\"Feet\":2}}", 0, 0, 0, -1, "{\"Version\":1,\"CharId\":0,\"SkinId\":0,\"PowerId\":0}")]
    [InlineData("{\"Version\":\"1\",\"CharId\":7,\"Attachments\":{\"Head\":-1}}", 0, 0, 0, -1, "{\"Version\":1,\"CharId\":0,\"SkinId\":0,\"PowerId\":0}")]
    [InlineData("{\"Version\":2,\"CharId\":5}", 5, 0, 0, -1, "{\"Version\":1,\"CharId\":5,\"SkinId\":0,\"PowerId\":0}")]
    public void Character_records_follow_their_version_rules(string text, int id, int skin, int power, int head, string written)
    {
        var record = new PlayableCharacter(JsonCodec.ParseObject(text));
        Assert.Equal((id, skin, power), (record.CharacterId, record.CurrSkinId, record.CurrPowerId));
        Assert.Equal(head, record.GetCurrentAttachmentId(CharacterAttachmentLocation.Head));
        Assert.Equal(written, JsonCodec.Write(record.ToDict()));
    }

    [Fact]
    public void A_record_with_only_a_cleared_head_writes_an_empty_map()
    {
        var record = new PlayableCharacter();
        // Setting -1 creates the map but puts no entry in the output, so Attachments is written as
        // {}. A record read with Head at -1 leaves the key out altogether.
        record.SetCurrentAttachment(CharacterAttachmentLocation.Head, -1);
        Assert.Equal("{}", JsonCodec.Write(record.ToDict()["Attachments"]));
        record.SetCurrentAttachment(CharacterAttachmentLocation.Head, 4);
        Assert.Equal(4, record.GetCurrentAttachmentId(CharacterAttachmentLocation.Head));
    }

    /// <summary>
    /// With version 0 or no version the stored values are ignored, leaving id -1 and the new flag
    /// set. Only the third case takes both values from the text.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\":0,\"AttachmentId\":5,\"NewAttachment\":false}", -1, true)]
    [InlineData("{\"AttachmentId\":5}", -1, true)]
    [InlineData("{\"Version\":1,\"AttachmentId\":5,\"NewAttachment\":false}", 5, false)]
    public void Attachment_records_read_only_from_version_one(string text, int id, bool isNew)
    {
        var record = new AvailableCharacterAttachment(JsonCodec.ParseObject(text));
        Assert.Equal((id, isNew), (record.GetAttachmentId(), record.IsNew()));
    }
}
