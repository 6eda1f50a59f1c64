/*
 * Pins the rules for owning, buying and offering characters. PlayerStats answers for the active
 * record and for purchases, and is tested alone where no profile is needed; GameProfile answers
 * for availability, the menu window, bundle names and the bundle version. The two meet in the
 * ownership rule, since a character the player owns passes the store list. Tests that change
 * shared state, such as the engine version setting, put it back themselves.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class CharacterTests
{
    [Fact]
    public void The_active_record_follows_the_id_and_falls_back_to_the_cache_or_the_first()
    {
        var p = new PlayerStats(1);
        p.Characters!.Add(new PlayableCharacter { CharacterId = 4 });
        p.activePlayerCharacter = 4;
        Assert.Equal(4, p.GetActiveCharacter()!.CharacterId);
        // Id 9 has no record, so the getter returns the record it found for 4 on the call before.
        // The fresh stats below have no earlier find to return and give their first record,
        // character 0.
        p.activePlayerCharacter = 9;
        Assert.Equal(4, p.GetActiveCharacter()!.CharacterId);
        var fresh = new PlayerStats(1) { activePlayerCharacter = 9 };
        Assert.Equal(0, fresh.GetActiveCharacter()!.CharacterId);
    }

    [Fact]
    public void Buying_charges_the_price_and_grants_the_bound_power_once()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // The power is tied to the character by its unlock type together with an unlock value
        // equal to the character id, so buying character 1 must find power 8.
        PowerStore.Powers.Add(new BasePower { mPowerID = 8, mUnlockType = UnlockType.Character, mUnlockValue = 1 });
        var p = profile.Player;
        Assert.False(p.CanAffordCharacter(1));
        Quilix.OnPexoMoneyFlow(1, 6000, 6000, 0, 16, 0);
        p.coinCount = 6000;
        Assert.True(p.CanAffordCharacter(1));
        // Drops the flow of 6000 reported above, so that First below picks up the flow of the
        // purchase.
        f.Kit.Records.Clear();
        p.PurchaseCharacter(1);
        Assert.Equal(1000, p.coinCount);
        Assert.True(p.IsCharacterPurchased(1));
        Assert.Equal(8, p.GetPlayableCharacter(1)!.CurrPowerId);
        Assert.Single(p.powersPurchased, 8);
        var flow = f.Kit.Records.First(r => r.Operation == "OnPexoMoneyFlow").Fields.Select(x => x.Value).ToArray();
        // The price of 5000 leaves 1000 of the 6000 coins, and both numbers must appear in the
        // report.
        Assert.Equal(new object?[] { 1, 5000, 1000, 1, 1, 1 }, flow);
        Assert.False(p.CanAffordCharacter(1));
    }

    [Fact]
    public void Availability_needs_the_display_order_and_the_store_list_unless_owned()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        Assert.True(profile.IsCharacterAvailable(0));
        Assert.False(profile.IsCharacterAvailable(7));
        // Character 2 is missing from this store list and not yet owned, so it is refused; adding
        // an ownership record is enough to let it in.
        profile.SetCharacterIdList(new List<int> { 0, 3 });
        Assert.False(profile.IsCharacterAvailable(2));
        profile.Player.Characters!.Add(new PlayableCharacter { CharacterId = 2 });
        Assert.True(profile.IsCharacterAvailable(2));
        profile.SetCharacterIdList(new List<int> { 0, 3 });
        // The list is set again after 2 became owned, and the owned id is appended behind the ids
        // given.
        Assert.Equal(new[] { 0, 3, 2 }, profile.GetCharacterIdList());
        // The display order is the stricter rule: 2 is owned and in the id list, yet leaving it
        // out of the order makes it unavailable.
        profile.CharacterIdOrder = new List<int> { 0, 3 };
        Assert.False(profile.IsCharacterAvailable(2));
    }

    [Fact]
    public void The_menu_window_is_centred_on_the_active_character_and_clamped()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.ProfileData.NumberOfLoadedCharactersInMenus = 5;
        profile.CharacterIdOrder = Enumerable.Range(0, 13).ToList();
        // Ids equal positions here, so the window can be read off directly. Around 4, five entries
        // run from 4 - 2 = 2 to 6; around 1 the start would be -1 and is clamped to 0. An id that
        // is not in the order, such as -1, also gives the first five.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, profile.DetermineLoadedCharacterList(1));
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, profile.DetermineLoadedCharacterList(4));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6 }.Skip(2), profile.DetermineLoadedCharacterList(4));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, profile.DetermineLoadedCharacterList(-1));
    }

    /// <summary>
    /// The result changes somewhere between 4.3.0 and 4.5.2. The case 10.0.1 guards against
    /// comparing versions as text, where "10" sorts before "4" and would give 0.
    /// </summary>
    [Theory]
    [InlineData("5.6.7f1", 1)]
    [InlineData("4.5.2", 1)]
    [InlineData("4.3.0", 0)]
    [InlineData("3.9.1", 0)]
    [InlineData("10.0.1", 1)]
    public void Bundle_version_from_the_engine_version(string version, int expected)
    {
        Zakidavos.Engine.Storage.Settings.Set(Zakidavos.Engine.Services.Device.EngineVersionSetting, version);
        // The setting is static, so the finally block clears it even when the assert fails;
        // otherwise later tests would read this version.
        try { Assert.Equal(expected, GameProfile.GetCharacterBundleVersionForEngineVersion()); }
        finally { Zakidavos.Engine.Storage.Settings.Set(Zakidavos.Engine.Services.Device.EngineVersionSetting, null); }
    }

    [Fact]
    public void A_bundle_name_with_folder_and_extension_maps_like_the_bare_name()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        Assert.Equal(28, profile.GetCharacterIDFromBundleName("bundles/CharacterData_Zerafine.bundle"));
        Assert.Equal(28, profile.GetCharacterIDFromBundleName("CharacterData_Zerafine"));
        // The shared bundle belongs to no single character, so its name gives -1 rather than an
        // id.
        Assert.Equal(-1, profile.GetCharacterIDFromBundleName(GameProfile.SharedCharacterBundleName));
    }
}
