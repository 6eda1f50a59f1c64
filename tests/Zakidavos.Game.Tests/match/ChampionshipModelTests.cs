/*
 * Feeds literal JSON replies to the shared Championship instance and checks what reaches its
 * ChampionshipNode entries, what is worked out from them and what a claim adds to the player's
 * profile. Before each test the constructor adds a GameProfile to the scene and steps one frame,
 * because the claim and multiple tests read GameProfile.SharedInstance. Most tests then call
 * Listed to get a node; SetBaseInfo finds that node by its index, while the score, ranking and
 * reward calls work on m_currentChampionship, which a test must set first. A recurring rule is
 * that a reply which cannot be read whole throws a FormatException and leaves earlier data as it
 * was.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>Reading the championship replies into the model, and what it works out from them.</summary>
public class ChampionshipModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the data folder exists before the fixture is
    /// built and before the Championship instance is fetched. Dispose goes the other way and
    /// releases the fixture before the folder.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly Championship _c = Championship.GetInstance();

    public ChampionshipModelTests()
    {
        using (_f.World.BeginBuild()) new SceneObject("Profile").AddComponent<GameProfile>();
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Goes through SetChampionshipList, so the nodes are made by the code under test. Only the
    /// first node is returned: Listed(11, 12) gives the one with id 11, and a test reaches the
    /// other through m_championshipList.
    /// </summary>
    private ChampionshipNode Listed(params int[] ids)
    {
        _c.SetChampionshipList("{\"code\":0,\"data\":{\"list\":[" + string.Join(",", ids) + "]}}");
        return _c.m_championshipList![0];
    }

    /// <summary>
    /// The extra members are spliced in directly after display, so they must be empty or begin with
    /// a comma. The times form a running season: endtime is 2,592,000 seconds (30 days) after
    /// starttime, and systime lies 478,400 seconds into it. Tests change title or kind by replacing
    /// text in the result, which ties them to this exact spelling.
    /// </summary>
    private static string BaseInfo(string members) =>
        "{\"code\":0,\"data\":{\"list\":{\"type\":0,\"title\":\"Cup\",\"subheading\":\"S\",\"content\":\"R\",\"descr\":\"\",\"kind\":0,"
        + "\"starttime\":1714521600,\"endtime\":1717113600,\"systime\":1715000000,\"display\":50" + members + "}}}";

    /// <summary>
    /// The three replies are an empty list, an error code that still carries an id, and no data at
    /// all. Each must leave ids 11 and 12 in place, so the 5 sent beside code 1 must not be taken
    /// over.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"list":[]}}""")]
    [InlineData("""{"code":1,"data":{"list":[5]}}""")]
    [InlineData("""{"code":0}""")]
    public void A_list_reply_without_championships_keeps_the_earlier_list_but_counts_as_received(string reply)
    {
        Listed(11, 12);
        // Cleared by hand so that the True checked below can only come from the second reply.
        _c.m_hasGotChampionshipList = false;
        _c.SetChampionshipList(reply);
        Assert.True(_c.m_hasGotChampionshipList);
        Assert.Equal(new[] { 11, 12 }, _c.m_championshipList!.Select(n => n.m_id));
    }

    [Fact]
    public void A_reply_that_is_not_an_object_changes_nothing()
    {
        // An array is valid JSON of the wrong shape and the other text is no JSON; both must be
        // ignored without an exception. The check that follows needs the received flag to be false
        // at the start, so the instance must not have been fed a list before.
        _c.SetChampionshipList("[1,2]");
        _c.SetChampionshipList("not json");
        Assert.False(_c.m_hasGotChampionshipList);
        var node = Listed(11);
        _c.SetBaseInfo(0, "oops");
        Assert.False(node.m_isInit);
    }

    /// <summary>
    /// Both codes mark the node as initialised, but only 5001 moves its state to -1. The state
    /// column is read for that row alone; for code 7 the state is expected to stay at the 0 set
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData("""{"code":5001}""", -1)]
    [InlineData("""{"code":7}""", -1)]
    public void A_coded_base_info_initialises_the_championship(string reply, int state)
    {
        var node = Listed(11);
        node.m_state = 0;
        _c.SetBaseInfo(0, reply);
        Assert.True(node.m_isInit);
        Assert.Equal(reply.Contains("5001") ? state : 0, node.m_state);
    }

    [Fact]
    public void A_base_info_fills_the_championship_and_the_nickname()
    {
        // The nickname goes to the runner and not to the node, so a GamePlayer has to be in the
        // scene before the reply arrives.
        var runner = new SceneObject("Runner").AddComponent<GamePlayer>();
        _f.World.StepFrame();
        var node = Listed(11);
        var reply = BaseInfo(",\"virtual\":{\"2-5\":{\"limitnum\":3,\"coins\":500,\"diamonds\":3}},\"bufferlist\":{\"7\":{\"buffer\":2}}");
        // The reply ends in three braces that close list, data and the root. Cutting the last two
        // leaves data open, so nick becomes a neighbour of list, and the added braces close data
        // and the root again.
        _c.SetBaseInfo(0, reply[..^2] + ",\"nick\":\"Ace\"}}");
        Assert.True(node.m_isInit);
        Assert.Equal((0, "Cup", 50), (node.m_state, node.m_title, node.m_topNum));
        // The stored end lies one day, 86,400 seconds, after the endtime in the reply: 1717113600
        // becomes 1717200000. Time-left sums work from this later value.
        Assert.Equal(1717113600 + 86400, node.m_endTime);
        // The key 2-5 stands for ranks 2, 3 and 4. The end is left out, which agrees with the
        // limitnum of 3.
        Assert.Equal(new[] { 2, 3, 4 }, node.m_virtualList!.Select(v => v.rank));
        Assert.Equal(new ChampMultipleNode("7", 2), Assert.Single(node.m_multipleList!));
        Assert.Equal("Ace", runner.m_nickName);
    }

    /// <summary>
    /// The rows cover negative and huge amounts, a rank below 1, a reversed range, a number too
    /// large for an int, a fraction, a null tier and values of the wrong type. The bufferlist and
    /// display rows hold no bad tier, so these parts too must be read before anything is stored.
    /// </summary>
    [Theory]
    [InlineData(",\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":-500,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":0,\"diamonds\":2147483647}}")]
    [InlineData(",\"virtual\":{\"1-4\":{\"limitnum\":-1,\"coins\":100,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"0-4\":{\"limitnum\":3,\"coins\":100,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"5-2\":{\"limitnum\":3,\"coins\":100,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"1-99999999999\":{\"limitnum\":3,\"coins\":100,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":2.5,\"diamonds\":0}}")]
    [InlineData(",\"virtual\":{\"1-4\":null}")]
    [InlineData(",\"reality\":{\"1-2\":{\"limitnum\":\"one\",\"reward\":\"Phone\"}}")]
    [InlineData(",\"bufferlist\":{\"7\":{\"buffer\":[2]}}")]
    [InlineData(",\"bufferlist\":{\"7\":{\"buffer\":0}}")]
    [InlineData(",\"bufferlist\":{\"7\":{\"buffer\":2147483647}}")]
    [InlineData(",\"display\":-1")]
    public void A_base_info_with_a_hostile_prize_leaves_the_championship_as_it_was(string members)
    {
        var node = Listed(11);
        // Gives the node a good state to lose. The title Old differs from the Cup in the refused
        // reply, so a title written before the bad member was reached would show up.
        _c.SetBaseInfo(0, BaseInfo(",\"virtual\":{\"2-5\":{\"limitnum\":3,\"coins\":500,\"diamonds\":3}}").Replace("\"Cup\"", "\"Old\""));
        // Copied, because comparing the node's list with itself would hide entries added or
        // removed in place.
        var prizes = node.m_virtualList!.ToList();
        Assert.ThrowsAny<FormatException>(() => _c.SetBaseInfo(0, BaseInfo(members)));
        Assert.Equal("Old", node.m_title);
        Assert.Equal(prizes, node.m_virtualList);
        Assert.Equal(3, Assert.Single(node.m_rewardRuleList!).num);
    }

    /// <summary>
    /// The unknown kind 2 is still stored in m_type, but the state drops to -1, the value that
    /// keeps the node from counting as valid.
    /// </summary>
    [Fact]
    public void A_kind_outside_the_known_ones_makes_the_championship_invalid()
    {
        var node = Listed(11);
        _c.SetBaseInfo(0, BaseInfo("").Replace("\"kind\":0", "\"kind\":2"));
        Assert.Equal((2, -1), (node.m_type, node.m_state));
    }

    [Fact]
    public void A_special_championship_keeps_only_tickets_of_listed_characters()
    {
        var gifts = new SceneObject("Gifts").AddComponent<UIGiftMain>();
        // Tickets are kept only when their product id matches an entry in this list. It holds
        // pelsu alone, so the coin pack, the nonsense text and kestrel are all dropped.
        gifts.m_characterList.Add(new PropID { isActive = true, id = 12, productID = "Zakidavos2_pelsu" });
        _f.Ui.m_giftMain = gifts;
        var node = Listed(11, 12);
        _c.SetBaseInfo(0, BaseInfo(",\"ticket\":[\"Zakidavos2_2000Coins\",\"nonsense\"]").Replace("\"kind\":0", "\"kind\":1"));
        Assert.Empty(node.m_ticketList!);
        // With no usable ticket left the championship cannot be entered, so its state becomes -1
        // although the reply itself was well formed.
        Assert.Equal(-1, node.m_state);

        var second = _c.m_championshipList![1];
        _c.SetBaseInfo(1, BaseInfo(",\"ticket\":[\"Zakidavos2_pelsu\",\"Zakidavos2_kestrel\"]").Replace("\"kind\":0", "\"kind\":1"));
        Assert.Equal(new[] { "Zakidavos2_pelsu" }, second.m_ticketList);
        Assert.Equal(0, second.m_state);
        // Node 0 is at -1 and node 1 at 0. The first valid championship is given as index 1, not
        // as the id 12.
        Assert.Equal(1, _c.HaveValidChampionship());
        Assert.Equal(1, _c.GetFirstValidChampionship());
    }

    /// <summary>
    /// A tier runs from its first number up to, but without, its second: 2-5 gives 2, 3 and 4. The
    /// empty range 4-4 is accepted, adds no ranks and still adds its rule. The last argument of
    /// AddRewardNode picks the list, true for m_realList and false for m_virtualList.
    /// </summary>
    [Theory]
    [InlineData("1-2", 1, "1")]
    [InlineData("2-5", 3, "2,3,4")]
    [InlineData("4-4", 0, "")]
    public void A_tier_covers_its_ranks_up_to_but_not_including_its_end(string key, int limit, string ranks)
    {
        var node = new ChampionshipNode();
        _c.AddRewardNode(node, key, JsonCodec.Parse("{\"limitnum\":" + limit + ",\"reward\":\"Phone\"}"), true);
        Assert.Equal(ranks, string.Join(",", node.m_realList!.Select(r => r.rank)));
        var rule = Assert.Single(node.m_rewardRuleList!);
        Assert.Equal(("Phone", limit), (rule.name, rule.num));
    }

    /// <summary>
    /// The last rank shown is one less than the key's end, so 5-21 reads as 5 to 20. A tier of a
    /// single rank has its own word for ranks 1 to 3 and falls back to the number sign from 4 on.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1-2", "2-5", "5-21" }, new[] { "1st", "#2–4", "#5–20" })]
    [InlineData(new[] { "1-2", "2-3", "3-4", "4-5" }, new[] { "1st", "2nd", "3rd", "#4" })]
    public void Tiers_are_named_by_the_ranks_they_cover(string[] keys, string[] names)
    {
        var strings = StringZh.sharedInstance!;
        // The expected names are literal texts, so the string table is emptied and filled from the
        // game's own resource before any tier is named.
        strings.Store.Clear();
        TextTable.Parse(ref strings.Store, Zakidavos.Engine.Content.Resources.Load<Zakidavos.Engine.Content.TextAsset>(StringZh.StringsResource)!.Text);
        var node = new ChampionshipNode();
        foreach (var key in keys) _c.AddRewardNode(node, key, JsonCodec.Parse("{\"limitnum\":1,\"coins\":100,\"diamonds\":0}"), false);
        Assert.Equal(names, node.m_rewardRuleList!.Select(r => r.rank));
    }

    /// <summary>
    /// The range has to be checked before the loop that adds ranks: 1-2147483647 would otherwise
    /// ask for more than two thousand million entries.
    /// </summary>
    [Theory]
    [InlineData("1-2147483647", "{\"limitnum\":1,\"coins\":100,\"diamonds\":0}")]
    [InlineData("0-3", "{\"limitnum\":1,\"coins\":100,\"diamonds\":0}")]
    [InlineData("1-3", "{\"limitnum\":1,\"coins\":-900,\"diamonds\":0}")]
    [InlineData("1-3", "{\"limitnum\":1,\"coins\":0,\"diamonds\":2147483647}")]
    [InlineData("1-3", "{\"limitnum\":-1,\"coins\":100,\"diamonds\":0}")]
    public void A_tier_out_of_range_is_refused_without_adding_ranks(string key, string tier)
    {
        var node = new ChampionshipNode();
        Assert.ThrowsAny<FormatException>(() => _c.AddRewardNode(node, key, JsonCodec.Parse(tier), false));
        // The lists may still be null when no tier was ever accepted, and Assert.Empty fails on
        // null, hence the fallback to an empty one.
        Assert.Empty(node.m_virtualList ?? []);
        Assert.Empty(node.m_rewardRuleList ?? []);
    }

    /// <summary>
    /// A key with one number or three is passed over without an exception, unlike a pair that is
    /// out of range, which throws. The rule list stays null because it is not created for a skipped
    /// key.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("1-2-3")]
    public void A_tier_key_that_is_not_two_numbers_is_skipped(string key)
    {
        var node = new ChampionshipNode();
        _c.AddRewardNode(node, key, JsonCodec.Parse("""{"limitnum":1,"coins":1,"diamonds":1}"""), false);
        Assert.Null(node.m_rewardRuleList);
    }

    /// <summary>
    /// An amount of zero is left out together with the plus sign, so two zeros give an empty name.
    /// </summary>
    [Theory]
    [InlineData(500, 3, "3gems + 500coins")]
    [InlineData(500, 0, "500coins")]
    [InlineData(0, 3, "3gems")]
    [InlineData(0, 0, "")]
    public void A_coin_and_gem_tier_is_named_gems_first(int coins, int gems, string name)
    {
        var node = new ChampionshipNode();
        _c.AddRewardNode(node, "1-2", JsonCodec.Parse("{\"limitnum\":1,\"coins\":" + coins + ",\"diamonds\":" + gems + "}"), false);
        // The words gems and coins in the expected text are placeholders, swapped for the same
        // string table entries the model uses, so the check does not depend on their wording.
        Assert.Equal(name.Replace("gems", StringZh.Txt("UIChallengesViewController_gem")).Replace("coins", StringZh.Txt("UIChallengesViewController_coin")),
            node.m_rewardRuleList![0].name);
    }

    /// <summary>
    /// With no matching entries the multiple is 1. A pet of 3 with a mount of 2 gives 4, so the two
    /// values are neither summed to 5 nor multiplied to 6.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 3)]
    [InlineData(0, 3, 2, 4)]
    [InlineData(0, 0, 0, 1)]
    public void The_score_multiple_takes_the_character_then_grows_with_pet_and_mount(int role, int pet, int ride, int expected)
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        node.m_multipleList = new List<ChampMultipleNode>();
        var profile = GameProfile.SharedInstance!;
        var character = profile.ActiveCharacterData;
        var roleId = character?.CharacterId.ToString() ?? "none";
        // A zero in a test row means that no entry is added at all, not an entry with the value
        // zero.
        if (role > 0) node.m_multipleList.Add(new ChampMultipleNode(roleId, role));
        if (pet > 0) node.m_multipleList.Add(new ChampMultipleNode("Zakidavos2_Eagle_pet", pet));
        if (ride > 0) node.m_multipleList.Add(new ChampMultipleNode("Zakidavos2_Deer_ride", ride));
        var pets = new SceneObject("Pets").AddComponent<PetCard>();
        var eagle = new SceneObject("Eagle").AddComponent<PetShow>();
        eagle.PetProductsID = Quilix.ProductsEnum.Zakidavos2_Eagle_pet;
        pets.PetCall = eagle;
        var runner = new SceneObject("Runner").AddComponent<GamePlayer>();
        _f.World.StepFrame();
        runner.GameRide = new SceneObject("Deer").AddComponent<GameRide>();
        runner.GameRide.productsID = Quilix.ProductsEnum.Zakidavos2_Deer_ride;
        _c.CheckScoreMultiple();
        Assert.Equal(expected, _c.GetScoreMultiple());
        // The pet and the mount appear in this text in every row, even when they have no multiple
        // of their own. Only the end is compared, since the start depends on the active character.
        Assert.EndsWith("#pet=Zakidavos2_Eagle_pet#ride=Zakidavos2_Deer_ride", node.m_scoreMultipleGroup);
    }

    /// <summary>
    /// At a multiple of 1 the weekend value takes its place, so 1 and 2 give 2. Above 1 it is
    /// added, so 3 and 1 give 4, and a weekend of 0 leaves 3 unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(3, 1, 4)]
    [InlineData(3, 0, 3)]
    public void A_weekend_score_reply_raises_the_multiple(int multiple, int weekend, int expected)
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        node.m_scoreMultiple = multiple;
        _c.SetScore("{\"code\":0,\"data\":{\"rank\":12,\"integral\":340,\"sumintegral\":2200,\"isweekend\":" + weekend + "}}");
        Assert.Equal((12, 340, 2200, expected), (node.m_rank, node.m_integral, node.m_totalIntegral, node.m_scoreMultiple));
    }

    /// <summary>
    /// Each reply begins with readable values and fails later: a text total, an integral one above
    /// the largest int, a null or malformed entry after a good one. Storing values while reading
    /// would leave the new ones behind, so everything must be parsed first.
    /// </summary>
    [Theory]
    [InlineData("score", "{\"code\":0,\"data\":{\"rank\":1,\"integral\":99,\"sumintegral\":\"lots\",\"isweekend\":0}}")]
    [InlineData("score", "{\"code\":0,\"data\":{\"rank\":1,\"integral\":2147483648,\"sumintegral\":9,\"isweekend\":0}}")]
    [InlineData("ranking", "{\"code\":0,\"data\":{\"toprank\":[{\"rank\":1,\"userid\":5,\"integral\":9,\"nick\":\"New\"}],\"beforerank\":[null]}}")]
    [InlineData("ranking", "{\"code\":0,\"data\":{\"toprank\":[{\"rank\":1,\"userid\":5,\"integral\":9,\"nick\":\"New\"},{\"rank\":[2]}]}}")]
    [InlineData("ranking", "{\"code\":0,\"data\":{\"toprank\":\"first\"}}")]
    public void A_score_or_ranking_that_does_not_read_whole_leaves_the_board_and_the_place(string kind, string reply)
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        _c.SetScore("{\"code\":0,\"data\":{\"rank\":12,\"integral\":340,\"sumintegral\":2200,\"isweekend\":0}}");
        _c.SetRankInfo("{\"code\":0,\"data\":{\"toprank\":[{\"rank\":1,\"userid\":7,\"integral\":900,\"nick\":\"Ace\"}],\"beforerank\":[{\"rank\":12,\"userid\":1001,\"integral\":340,\"nick\":\"Me\"}]}}");
        // Copies of both boards, so that a change made inside the node's own lists is noticed as
        // well.
        var (top, mine) = (node.m_topRankList!.ToList(), node.m_myRankList!.ToList());
        Assert.ThrowsAny<FormatException>(() =>
        {
            if (kind == "score") _c.SetScore(reply);
            else _c.SetRankInfo(reply);
        });
        Assert.Equal((12, 340, 2200), (node.m_rank, node.m_integral, node.m_totalIntegral));
        Assert.Equal(top, node.m_topRankList);
        Assert.Equal(mine, node.m_myRankList);
    }

    [Fact]
    public void Service_errors_are_kept_for_the_player()
    {
        _c.m_currentChampionship = Listed(11);
        _c.SetScore("""{"code":2020}""");
        Assert.Equal(2020, _c.m_serverErr);
        // Set to 1 first so that the drop to 0 on code 2018 can be seen. Code 2015 afterwards
        // takes the place of the 2020 kept from the score reply.
        _c.m_currentChampionship.m_rewardState = 1;
        _c.SetRewardInfo("""{"code":2018}""");
        Assert.Equal(0, _c.m_currentChampionship.m_rewardState);
        _c.SetRewardInfo("""{"code":2015}""");
        Assert.Equal(2015, _c.m_serverErr);
    }

    [Fact]
    public void A_claimed_coin_and_gem_prize_is_granted_once_with_its_money_flows()
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        _c.SetRewardInfo("""{"code":0,"data":{"reality":{},"virtual":{"1-4":{"limitnum":3,"coins":1000,"diamonds":5}},"rank":3,"canget":1}}""");
        var stats = GameProfile.SharedInstance!.Player;
        // Taken just before the claim and compared as differences, so the test does not depend on
        // what a new profile starts with. Rank 3 falls in tier 1-4, which is worth 1000 coins and
        // 5 gems.
        var (coins, gems) = (stats.coinCount, stats.specialCurrencyCount);
        _c.GotReward("""{"code":0}""");
        Assert.Equal((coins + 1000, gems + 5), (stats.coinCount, stats.specialCurrencyCount));
        Assert.Equal(2, node.m_rewardState);
        Assert.True(StockUser.HAS_CHAMPIONSHIP_REWARD);
        // A prize with both currencies must leave exactly two money flow records with this reason;
        // a repeated report would raise the count.
        Assert.Equal(2, _f.Kit.Records.Count(r => r.Operation == "OnPexoMoneyFlow" && r.Fields.Any(f => f.Key == "reason" && Equals(f.Value, 31))));
    }

    /// <summary>
    /// The refused replies offer 9000 coins in a good first tier and go wrong only later. The claim
    /// at the end must pay the earlier 1000, which shows that nothing of the 9000 tier was kept.
    /// </summary>
    [Theory]
    [InlineData("\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":9000,\"diamonds\":5},\"5-9\":{\"limitnum\":3,\"coins\":-1,\"diamonds\":0}},\"rank\":3,\"canget\":1")]
    [InlineData("\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":9000,\"diamonds\":5},\"5-9\":{\"limitnum\":3,\"coins\":0,\"diamonds\":2147483647}},\"rank\":3,\"canget\":1")]
    [InlineData("\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":9000,\"diamonds\":5}},\"rank\":\"third\",\"canget\":1")]
    [InlineData("\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":9000,\"diamonds\":5}},\"rank\":3,\"canget\":[1]")]
    public void A_hostile_prize_state_keeps_the_prizes_to_claim(string data)
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        _c.SetRewardInfo("""{"code":0,"data":{"reality":{},"virtual":{"1-4":{"limitnum":3,"coins":1000,"diamonds":5}},"rank":3,"canget":1}}""");
        Assert.ThrowsAny<FormatException>(() => _c.SetRewardInfo("{\"code\":0,\"data\":{" + data + "}}"));
        var stats = GameProfile.SharedInstance!.Player;
        var (coins, gems) = (stats.coinCount, stats.specialCurrencyCount);
        _c.GotReward("""{"code":0}""");
        Assert.Equal((coins + 1000, gems + 5), (stats.coinCount, stats.specialCurrencyCount));
    }

    [Fact]
    public void A_claim_for_a_rank_without_a_prize_is_marked_claimed_and_grants_nothing()
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        node.m_rank = 9;
        // The only prize entry is for rank 1 while the player holds rank 9, so the lookup during
        // the claim finds nothing.
        node.m_virtualList = new List<ChampRewardVirtual> { new(1, 100, 1) };
        var coins = GameProfile.SharedInstance!.Player.coinCount;
        Assert.Throws<FormatException>(() => _c.GotReward("""{"code":0}"""));
        // The state is already 2 although the call threw, so the claim is marked before the prize
        // is looked up and a later failure does not reopen it.
        Assert.Equal(2, node.m_rewardState);
        Assert.Equal(coins, GameProfile.SharedInstance.Player.coinCount);
        // A reply without a code must be ignored; any exception here fails the test.
        _c.GotReward("""{"msg":"no code"}""");
    }

    /// <summary>
    /// The count is held between 0 and 1, so 5 becomes 1 and -2 becomes 0. It is read back into a
    /// new Championship, so the value can only have come through the saved dictionary.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-2, 0)]
    [InlineData(1, 1)]
    public void The_paid_reset_count_is_clamped_and_saved(int value, int stored)
    {
        _c.SetNickNum(value);
        Assert.Equal(stored, _c.m_resetNickNum);
        var saved = new OrderedDict();
        _c.ToSave(saved);
        var reread = new Championship();
        reread.ToRead(saved);
        Assert.Equal(stored, reread.m_resetNickNum);
    }

    /// <summary>
    /// Covers a missing entry and an entry that is a bare number in place of an object. ToRead must
    /// accept both without throwing.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Championship":3}""")]
    public void A_profile_without_the_championship_key_keeps_no_paid_reset(string json)
    {
        var fresh = new Championship();
        fresh.ToRead(JsonCodec.ParseObject(json));
        Assert.Equal(0, fresh.m_resetNickNum);
    }

    [Fact]
    public void The_reward_texts_name_the_tier_the_place_and_the_season()
    {
        var node = Listed(11);
        _c.m_currentChampionship = node;
        _c.SetBaseInfo(0, BaseInfo(",\"virtual\":{\"1-4\":{\"limitnum\":3,\"coins\":1000,\"diamonds\":0}}"));
        node.m_rank = 2;
        // The name is the four digits of 1000 followed by the word for coins, and the zero gems
        // are left out, so the length is that of the word plus 4.
        Assert.Equal(StringZh.Txt("UIChallengesViewController_coin").Length + 4, _c.GetRewardName().Length);
        Assert.Equal((1, false), _c.GetRewardInfo());
        Assert.Matches(@"\d\d.*\d\d.*\d\d.*\d\d|", _c.GetRewardTime());
        // Rank 4 is the excluded end of tier 1-4, so there is no prize: the name is empty and the
        // index is -1.
        node.m_rank = 4;
        Assert.Equal("", _c.GetRewardName());
        Assert.Equal((-1, false), _c.GetRewardInfo());
    }
}
