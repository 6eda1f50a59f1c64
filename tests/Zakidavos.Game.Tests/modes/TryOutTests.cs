/*
 * Tests the try-out rules from the counters up to a full run. TryPlayManager holds the shared
 * state: tries per card, the offer list and its settings, and the values of the try in progress.
 * The first tests set these fields directly and check picking, counting, saving and coin sums. The
 * later ones build a run world, kill the player and follow the offer through its menus.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Card try counters, the in-run offer's pick and free revive, and the after-try offer.</summary>
public class TryOutTests : RunTestBase
{
    private readonly World _world = new();

    // The current world's manager: a run world made by a test brings its own.
    private static TryPlayManager _tries => TryPlayManager.sharedInstance!;

    public TryOutTests() => new SceneObject("TryPlayManager").AddComponent<TryPlayManager>();

    /// <summary>
    /// A null weight leaves the key out altogether, which is a different case from a weight of "0".
    /// </summary>
    private static Dictionary<string, string> Offer(string product, string? weight, string message = "") =>
        weight == null
            ? new() { ["productid"] = product, ["message"] = message }
            : new() { ["productid"] = product, ["probability"] = weight, ["message"] = message };

    [Fact]
    public void The_weighted_pick_follows_the_weights_and_never_picks_unweighted_entries()
    {
        for (var seed = 1; seed <= 200; seed++)
        {
            _tries.TryCharacterList = new()
            {
                Offer("a", null), Offer("b", "30"), Offer("c", "0"), Offer("d", "70"), new() { ["probability"] = "50" },
            };
            // Repeats the draw the pick should make from the same seed. Only 30 and 70 count, 100
            // in all: a draw of 29 gives "b", 30 gives "d". The 50 of the entry without a product
            // id must not enter the total.
            var draw = new RandomStream(seed).Range(0, 100);
            // A new stream with the same seed, because the one above has already moved on by a
            // draw.
            GameRandom.Use(new RandomStream(seed));
            var picked = _tries.RandomCharacter();
            Assert.Equal(draw < 30 ? "b" : "d", picked!["productid"]);
        }
        // The entry without a product id is dropped for good; the others stay, in order.
        Assert.Equal(new[] { "a", "b", "c", "d" }, _tries.TryCharacterList.Select(e => e["productid"]));

        // With no positive weight in the list there is nothing to pick, so the result is null.
        _tries.TryCharacterList = new() { Offer("a", null), Offer("c", "0") };
        Assert.Null(_tries.RandomCharacter());
    }

    [Fact]
    public void The_pick_before_a_run_respects_the_chance_and_the_display_limit()
    {
        _tries.TryCharacterList = new() { Offer("x", "5", "Try me") };
        // With a chance of 0 the list is not used, even though its only entry has a weight.
        _tries.TryPlayProbability = 0;
        _tries.SetRandomCharacter();
        Assert.Equal(("", false), (_tries.TryPlayCharacterProID, _tries.IsRandomUse));

        _tries.TryPlayProbability = 100;
        _tries.NeedDisplayNum = 2;
        // The chance is now certain, so only the limit can stop the pick: 2 of 2 displays are
        // used.
        _tries.CurrentDisplayNum = 2;
        _tries.SetRandomCharacter();
        Assert.False(_tries.IsRandomUse);

        // One display is left, so the same call now picks.
        _tries.CurrentDisplayNum = 1;
        _tries.SetRandomCharacter();
        Assert.True(_tries.IsRandomUse);
        Assert.Equal(("x", "Try me"), (_tries.TryPlayCharacterProID, _tries.TryPlayCharacterMessage));
        Assert.Equal(0, _tries.characterID);    // no character sells as "x": nothing is loaded
        // An offer needs a character behind it; the pick alone does not make it playable.
        Assert.False(_tries.IsCanTryPlay());
    }

    [Fact]
    public void Card_tries_are_counted_and_the_button_hides_once_the_tries_are_used()
    {
        var button = new SceneObject("Try");
        // The list is chosen by its name, and the button shows while the tries counted for the id
        // are below maxTime.
        _tries.changeTryPlayBtn(button, "petTryPlayList", "2");
        Assert.True(button.ActiveSelf);
        _tries.addTime(TryPlayingType.pet, "2");
        _tries.addTime(TryPlayingType.pet, "99");   // no counter: not counted
        _tries.changeTryPlayBtn(button, "petTryPlayList", "2");
        Assert.False(button.ActiveSelf);
        Assert.Equal(1, _tries.petTryPlayList.Single(e => e.ID == "2").time);

        var other = new SceneObject("Other");
        // An id without a counter is treated as having 0 tries, so its button shows until maxTime
        // itself is 0.
        _tries.changeTryPlayBtn(other, "petTryPlayList", "99");
        Assert.True(other.ActiveSelf);
        _tries.maxTime = 0;
        _tries.changeTryPlayBtn(other, "petTryPlayList", "99");
        Assert.False(other.ActiveSelf);
        // Looking up an id that is not in the list throws and does not return null.
        Assert.Throws<InvalidOperationException>(() => _tries.getDataFromList(new List<TryPlayingData>(), "1"));
    }

    [Fact]
    public void Counters_and_the_offer_settings_are_saved_and_read_back_by_name()
    {
        _tries.addTime(TryPlayingType.Character, "13");
        _tries.TryPlayProbability = 30;
        _tries.NeedDisplayNum = 2;
        _tries.CurrentDisplayNum = 1;
        _tries.DownLoadDataTime = "20240507120000";
        _tries.TryCharacterList = new() { Offer("Zakidavos2_pelsu", "50", "Try me") };
        var dict = new OrderedDict();
        TryPlayManager.AddDataToJson(dict);
        var text = JsonCodec.Write(dict);

        // The static read fills this second manager, so values found in it can only have come from
        // the saved text.
        var read = new SceneObject("TryPlayManager").AddComponent<TryPlayManager>();
        var parsed = (IDictionary<string, object?>)JsonCodec.Parse(text)!;
        ((IDictionary<string, object?>)parsed["petTryPlayList"]!)["pet_unknown"] = new OrderedDict { ["ID"] = "77", ["time"] = 3 };
        TryPlayManager.ReadDataFromDict(parsed);
        Assert.Equal(1, read.characterTryPlayList.Single(e => e.ID == "13").time);
        // Saved counters are matched to the known ids; an id the manager does not have is dropped,
        // not added.
        Assert.DoesNotContain(read.petTryPlayList, e => e.ID == "77");
        Assert.Equal((30, 2, 1, "20240507120000"), (read.TryPlayProbability, read.NeedDisplayNum, read.CurrentDisplayNum, read.DownLoadDataTime));
        Assert.Equal("Try me", Assert.Single(read.TryCharacterList)["message"]);
    }

    [Fact]
    public void Coins_of_the_try_out_count_with_its_multiplier_and_the_rest_with_the_runs()
    {
        _tries.StartTryCoin = 60;
        _tries.EndTryCoin = 100;
        _tries.StartTryDistance = 100;
        _tries.EndTryDistance = 1334;
        _tries.EndTryScore = 56789;
        _tries.TryCoinMultiplier = 1f;
        // Distance is end minus start, 1334 - 100 = 1234, while the score is taken as it stands.
        // The 100 - 60 = 40 coins of the try count double with a multiplier of 1, giving 80.
        _tries.GetTryPlayInfo(out var dis, out var score, out var coin);
        Assert.Equal((1234, 56789, 80), (dis, score, coin));
        // The 40 try-out coins give 80 and the other 60 give 60 * 1.5 = 90, together 170.
        Assert.Equal(170, UIInGameViewController.RunCoinTotal(100, _tries.GetTryCoinNum(), 1.5f, _tries.GetTryCoinMult()));
    }

    [Fact]
    public void Accepting_the_offer_at_a_death_continues_the_run_for_free_as_the_offered_character()
    {
        // Made before any offer field is set, because it brings its own manager and _tries looks
        // up the current one at each use.
        var w = new RunTestWorld();
        var pieces = new TrackPiece[12];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        var menu = new SceneObject("TryPlayMenu").AddComponent<UITryPlayingMenu>();
        menu.infoLabel = new SceneObject("Info", menu.Transform).AddComponent<Label>();
        // Hidden at first, so the death itself has to bring the menu up.
        menu.Object.SetActive(false);
        w.StartOn(pieces[0], 18f);
        w.StepSeconds(0.5f);
        // Both flags and a character id are set by hand here, in place of the download and the
        // pick before a run.
        _tries.IsRandomUse = _tries.IsTryCharacterDown = true;
        _tries.characterID = 13;
        _tries.TryPlayCharacterMessage = "Run as me";
        // Kept to show that the free revive does not change the price of the next one.
        var cost = w.Controller.ResurrectionCost;

        w.Player.Kill(DeathTypes.SceneryRock);
        Assert.True(w.Controller.IsPaused);
        Assert.True(menu.IsStartPage);
        Assert.Equal("Run as me", menu.infoLabel.Text);
        Assert.Equal(1, _tries.CurrentDisplayNum);

        menu.OnSureBtnClick();
        // Gives the revive time to finish before the player's state is checked.
        w.StepSeconds(4f);
        Assert.False(w.Player.IsDead);
        Assert.True(_tries.IsCharacterTryPlay);
        Assert.Equal(1, _tries.IngameTryplayNum);
        Assert.Equal(cost, w.Controller.ResurrectionCost);
        Assert.False(menu.Object.ActiveSelf);

        // The next death ends the try-out with its result page; no second offer is made.
        w.Player.Kill(DeathTypes.SceneryRock);
        Assert.False(menu.IsStartPage);
        Assert.True(menu.Object.ActiveSelf);
        Assert.Equal(1, _tries.CurrentDisplayNum);
    }

    [Fact]
    public void The_after_try_offer_names_the_tried_item_and_closing_it_ends_the_run()
    {
        var w = new RunTestWorld();
        var card = new SceneObject("PetCard").AddComponent<PetShow>();
        card.NameLabel = new SceneObject("Name", card.Transform).AddComponent<Label>();
        card.NameLabel.Text = "Owl";
        var button = new SceneObject("Try", card.Transform);
        // The card's name is reached through its button: the button sits under the card, whose
        // label says "Owl".
        w.Controller.tryPlaying.buttonObj = button;
        w.Controller.tryPlaying.type = TryPlayingType.pet;
        var offer = new SceneObject("Offer").AddComponent<UITryPlayingPurchaseMenu>();
        offer.titleLabel = new SceneObject("Title", offer.Transform).AddComponent<Label>();

        offer.appear();
        Assert.True(offer.isBuyFromHere);
        Assert.Equal(StringZh.Txt("UITryPlayMenu_1") + "Owl?", offer.titleLabel.Text);

        // Without a type there is no name, so the title keeps only its fixed text and the question
        // mark.
        w.Controller.tryPlaying.type = TryPlayingType.None;
        Assert.Equal("", w.Controller.tryPlaying.GetTryPlayName());
        offer.showTitile();
        Assert.Equal(StringZh.Txt("UITryPlayMenu_1") + "?", offer.titleLabel.Text);
        offer.onCloseBtnClick();
        Assert.False(offer.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_stunt_characters_fall_rescue_stays_off_while_the_offered_character_runs(bool offeredRuns, bool rescued)
    {
        var w = new UiRun.RunScreenWorld();
        w.Straight();
        w.Stats.activePlayerCharacter = CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID;
        w.Profile.ProfileData.ShowTutorial = false;
        _tries.IsCharacterTryPlay = offeredRuns;
        // 59 of 99 draws start the rescue: over a few falls one does unless the try-out holds it off.
        var seen = false;
        for (var seed = 1; seed <= 12 && !seen; seed++)
        {
            // Fixed seeds make the result repeatable. If each draw had 59 chances in 99, twelve
            // misses in a row would come up about once in 50,000 times.
            GameRandom.Use(new RandomStream(seed));
            // Each round needs a living, falling player; otherwise the death of the round before
            // would carry over.
            w.Player.IsDead = false;
            w.Player.IsFalling = true;
            w.Player.Kill(DeathTypes.Fall);
            seen = w.Player.IsZerafineOnStunt != 0;
        }
        Assert.Equal(rescued, seen);
    }
}
