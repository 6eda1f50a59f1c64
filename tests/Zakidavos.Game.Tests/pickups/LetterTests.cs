/*
 * Checks the letter hunt of a run: which letters are accepted, when the track may carry the next
 * one, and what completing the set starts. The nested Run sets up a world, a game controller and a
 * LetterController with one stage. Tests then feed letters through Collect, set DistanceTraveled
 * and ask CanCreateLetter about pieces made by Piece. Both the distance and the chain of previous
 * pieces decide the answer, so each test pushes one of them well out of the way to examine the
 * other.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Pickups;

public class LetterTests
{
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world is current by the time
        /// the scene objects below are created.
        /// </summary>
        public readonly PickupWorld W = new();
        public readonly LetterController Letters;
        public readonly GameController Controller;
        public readonly TrackBuilder Builder;

        public Run()
        {
            Builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
            Controller = new SceneObject("run").AddComponent<GameController>();
            GameController.SharedInstance = Controller;
            Letters = new SceneObject("letters").AddComponent<LetterController>();
            // The stage has to be in the list before Init is called. Its first two numbers give
            // the spread used by the distance test: 2300 - 300 = 2000, a tenth of which is 200.
            Letters.letterCreateList.Add(new LetterCreateCell(300, 2300, 150, 24));
            Letters.Init();
        }

        public void Collect(params BonusItemType[] kinds)
        {
            foreach (var k in kinds) Letters.CollectLetter(k, out _);
        }

        public void Dispose()
        {
            // The builder is held in a static, so it is cleared here to keep this run's object out
            // of the next test.
            TrackBuilder.SharedInstance = null;
            W.Dispose();
        }
    }

    /// <summary>
    /// Pieces are chained backwards through PreviousTrackPiece, so a test passes the newest piece
    /// and the controller can look back from it. An item is attached only when a kind other than
    /// None is given.
    /// </summary>
    private static TrackPiece Piece(PT type, TrackPiece? previous = null, BonusItemType carries = BonusItemType.None)
    {
        var p = new SceneObject(type.ToString()).AddComponent<TrackPiece>();
        p.TrackType = type;
        p.PreviousTrackPiece = previous;
        if (carries != BonusItemType.None) p.BonusItems!.Add(new SceneObject("item").AddComponent<BonusItem>().With(carries));
        return p;
    }

    /// <summary>
    /// Nine of the ten letters, with A twice, so that collecting O afterwards is what completes the
    /// set.
    /// </summary>
    private static readonly BonusItemType[] AllButO =
    {
        BonusItemType.Letter_Z, BonusItemType.Letter_A, BonusItemType.Letter_K, BonusItemType.Letter_A, BonusItemType.Letter_I,
        BonusItemType.Letter_D, BonusItemType.Letter_V, BonusItemType.Letter_S, BonusItemType.Letter_2,
    };

    [Fact]
    public void Repeated_letters_are_refused_except_the_second_A()
    {
        using var r = new Run();
        // Z counts once and A twice, so three of the five are kept and 10 - 3 = 7 are still
        // needed. The refused Z does not raise the per-run counter either, which stays at 1.
        r.Collect(BonusItemType.Letter_Z, BonusItemType.Letter_Z, BonusItemType.Letter_A, BonusItemType.Letter_A, BonusItemType.Letter_A);
        Assert.Equal(new[] { BonusItemType.Letter_Z, BonusItemType.Letter_A, BonusItemType.Letter_A }, r.Letters.letterGainList);
        Assert.False(r.Letters.CollectLetter(BonusItemType.Coin, out var got));
        Assert.False(got);
        Assert.Equal(7, r.Letters.LetterPlayerNeed().Count);
        Assert.Equal(1, r.Controller.collectedBonusItemPerRun[(int)BonusItemType.Letter_Z]);
    }

    [Fact]
    public void The_next_letter_waits_for_a_tenth_of_the_stages_spread_per_letter_collected()
    {
        using var r = new Run();
        var piece = Piece(PT.kTPStraight);
        r.Controller.DistanceTraveled = 299;
        Assert.False(r.Letters.CanCreateLetter(piece));
        r.Controller.DistanceTraveled = 300;
        Assert.True(r.Letters.CanCreateLetter(piece));
        // One letter moves the threshold from 300 to 300 + 200 = 500. The new value is written
        // into the current stage itself, as the last assertion shows.
        r.Collect(BonusItemType.Letter_K);
        r.Controller.DistanceTraveled = 499;
        Assert.False(r.Letters.CanCreateLetter(piece));
        r.Controller.DistanceTraveled = 500;
        Assert.True(r.Letters.CanCreateLetter(piece));
        Assert.Equal(500f, r.Letters.curLetterCreateCell!.minDistanceCreateCoins);
    }

    [Fact]
    public void No_letter_within_25_pieces_of_another_even_one_left_behind()
    {
        using var r = new Run();
        // Far beyond the stage's 300, so only the spacing between letters can refuse.
        r.Controller.DistanceTraveled = 5000;
        var p = Piece(PT.kTPStraight, carries: BonusItemType.Letter_Z);
        // After the loop p lies 25 pieces past the one with the letter and is still refused; the
        // next piece, 26 past it, is allowed.
        for (var i = 0; i < 25; i++) p = Piece(PT.kTPStraight, p);
        Assert.False(r.Letters.CanCreateLetter(p));
        Assert.True(r.Letters.CanCreateLetter(Piece(PT.kTPStraight, p)));
    }

    [Theory]
    [InlineData(PT.kTPMineStraight, false)]
    [InlineData(PT.kTPForestStraight, false)]
    [InlineData(PT.kTPStraight, true)]
    public void The_last_letter_is_never_placed_in_the_limited_environments(PT type, bool allowed)
    {
        using var r = new Run();
        r.Collect(AllButO);
        Assert.True(LetterController.IsFinalOneSurplus);
        // Nine letters put the threshold at 300 + 9 × 200 = 2100, so this distance leaves the
        // piece type as the deciding factor.
        r.Controller.DistanceTraveled = 100000;
        Assert.Equal(allowed, r.Letters.CanCreateLetter(Piece(type)));
    }

    [Fact]
    public void The_tenth_letter_completes_the_set_and_starts_bonus_time()
    {
        using var r = new Run();
        var bonus = new SceneObject("bonus").AddComponent<BonustimeController>();
        var runner = new SceneObject("runner").AddComponent<GamePlayer>();
        // The runner is registered before the last letter, because completing the set gives
        // invincibility to the shared player.
        GamePlayer.SharedInstance = runner;
        r.Collect(AllButO);
        r.Collect(BonusItemType.Letter_O);
        Assert.True(bonus.activateBonustime);
        // Completing the set counts one run and empties the gained list, so collecting starts over
        // from nothing.
        Assert.Equal((1, 0), (r.Letters.curRun, r.Letters.letterGainList.Count));
        Assert.Equal(86400f, runner.InvincibilityTimeLeft);
        Assert.True(runner.HasInvincibility);
        Assert.False(r.Letters.CanCreateLetter(Piece(PT.kTPStraight)));
        bonus.EndBonustime();
        // A second end leaves the stage finished. With only one stage in the list, SetNextCell has
        // no other to move to, and the current one stays finished too.
        bonus.EndBonustime();
        Assert.True(r.Letters.curLetterCreateCell!.isFinishThisRun);
        r.Letters.SetNextCell();
        Assert.True(r.Letters.curLetterCreateCell!.isFinishThisRun);
    }

    /// <summary>
    /// The text comes from the enum member's name: Letter_Z gives "Z", while names without an
    /// underscore, such as Coin and PhoneCardA, give an empty string.
    /// </summary>
    [Theory]
    [InlineData(BonusItemType.Letter_Z, "Z")]
    [InlineData(BonusItemType.Letter_2, "2")]
    [InlineData(BonusItemType.Coin, "")]
    [InlineData(BonusItemType.PhoneCardA, "")]
    public void Letter_text_is_the_part_after_the_underscore(BonusItemType kind, string text) =>
        Assert.Equal(text, LetterController.ChangeTheItemTypeToString(kind));

    [Fact]
    public void Each_copy_of_the_repeated_letter_lights_its_own_icon()
    {
        using var r = new Run();
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        ui.inGameVC = new SceneObject("inGame").AddComponent<UIInGameViewController>();
        foreach (var t in "ZAKAIDVOS2") ui.inGameVC.LetterLabelList.Add(new LetterIcon { letter = t.ToString() });
        // The first A lights the icon at index 1 and the second the one at index 3. Once both are
        // lit, GetLetterIcons finds no unlit A and returns null, as it does for a kind that has no
        // icon.
        r.Letters.BrightenTheletter(BonusItemType.Letter_A);
        r.Letters.BrightenTheletter(BonusItemType.Letter_A);
        Assert.Equal(new[] { false, true, false, true }, ui.inGameVC.LetterLabelList.Take(4).Select(i => i.activate));
        Assert.Null(r.Letters.GetLetterIcons(BonusItemType.Letter_A));
        Assert.Null(r.Letters.GetLetterIcons(BonusItemType.Coin));
    }
}

internal static class BonusItemTestExtensions
{
    /// <summary>
    /// Shares its name with the generic With that takes an action; the compiler picks this one when
    /// the argument is a BonusItemType.
    /// </summary>
    public static BonusItem With(this BonusItem item, BonusItemType kind)
    {
        item.BonusType = kind;
        return item;
    }
}
