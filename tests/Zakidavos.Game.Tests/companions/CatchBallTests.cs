/*
 * Covers the two catch balls: which one counts as best, how the master ball's chance moves with
 * the number of throws, what its record stores, and which ball sets the run's values. Balls builds
 * both in a chosen order, and that order matters because the selection depends on it. The ball
 * list and the run's values are shared, so state is reset before each setup and again in a finally
 * block.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Pickups;

namespace Zakidavos.Game.Tests.Companions;

public class CatchBallTests
{
    /// <summary>
    /// The cells are created in the order asked for, and the counts are set before the shop is
    /// opened. Prop 6 is the poke ball and prop 7 the master ball.
    /// </summary>
    private static (PokeBall Poke, MasterBall Master) Balls(bool pokeFirst, int poke, int master)
    {
        CompanionWorld.ResetShared();
        var grid = new SceneObject("Props");
        PokeBall p;
        MasterBall m;
        if (pokeFirst)
        {
            p = PropShop.Cell<PokeBall>(grid, 6);
            m = PropShop.Cell<MasterBall>(grid, 7);
        }
        else
        {
            m = PropShop.Cell<MasterBall>(grid, 7);
            p = PropShop.Cell<PokeBall>(grid, 6);
        }
        p.nCount = poke;
        m.nCount = master;
        PropShop.Open(grid, 6, 7);
        return (p, m);
    }

    /// <summary>
    /// The first ball registered starts as best, and a later one replaces it if it is higher and in
    /// stock. With the poke ball first, 4 against 0 keeps the poke ball and 4 against 3 moves to
    /// the master ball. In the last case the master ball is first and stays best with a count of 0,
    /// although four poke balls are left.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3, PokeBallType.MasterBall)]
    [InlineData(true, 4, 0, PokeBallType.PokeBall)]
    [InlineData(true, 4, 3, PokeBallType.MasterBall)]
    [InlineData(false, 4, 0, PokeBallType.MasterBall)]
    public void The_best_ball_is_the_first_registered_unless_a_later_higher_ball_has_stock(bool pokeFirst, int poke, int master, PokeBallType best)
    {
        new World().MakeCurrent();
        var (p, m) = Balls(pokeFirst, poke, master);
        try
        {
            Assert.Equal(best, PokeBall.GetBestOne()!.pokeBallType);
            Assert.Equal(best == PokeBallType.MasterBall ? master : poke, PokeBall.GetBestOneCount());
            // Taking a ball succeeds just when the best ball has stock; it does not turn to the
            // other kind.
            Assert.Equal(best == PokeBallType.MasterBall ? master > 0 : poke > 0, PokeBall.MinusBestOne());
        }
        finally
        {
            CompanionWorld.ResetShared();
        }
    }

    [Fact]
    public void The_master_ball_cannot_catch_before_its_profile_starts_then_catches_at_its_chance_then_surely()
    {
        new World().MakeCurrent();
        var (_, m) = Balls(true, 0, 10);
        try
        {
            m.probabilityList.Add(new MasterBallProbability { minusTimesBegin = 3, minusTimesEnd = 6, probability = 0.3f, weightBegin = 0, weightEnd = 1 });
            // BeginCatch keeps a roll that is not negative, so setting 0.5 first fixes it inside
            // the profile's weights of 0 to 1 and takes chance out of the test.
            m.probability = 0.5f;
            m.BeginCatch();
            var chances = new List<float>();
            for (var i = 0; i < 7; i++)
            {
                Assert.True(PokeBall.MinusBestOne());
                chances.Add(PropBuff.pokeBallProbability);
            }
            // Throws 1 and 2 come before the profile begins and have no chance, throws 3 to 5 use
            // 0.3, and from throw 6 on the catch is sure. The begin is therefore inclusive and the
            // end exclusive.
            Assert.Equal(new[] { 0f, 0f, 0.3f, 0.3f, 0.3f, 1f, 1f }, chances);
            m.EndCatch();
            // Ending a catch sets the count to 0 and the roll to -0.001. The negative value makes
            // the next BeginCatch draw a new roll, while 0.001, just above zero, is kept.
            Assert.Equal((0, -0.001f), (m.minusTimes, m.probability));
            m.BeginCatch();
            Assert.InRange(m.probability, 0f, 1f);
            m.probability = 0.001f;
            m.BeginCatch();
            Assert.Equal(0.001f, m.probability);
        }
        finally
        {
            CompanionWorld.ResetShared();
        }
    }

    [Fact]
    public void The_master_ball_keeps_its_miss_count_in_its_record_and_a_short_record_reads_as_incomplete()
    {
        new World().MakeCurrent();
        var (_, m) = Balls(true, 0, 2);
        try
        {
            m.minusTimes = 4;
            m.probability = 0.25f;
            Assert.Equal("{\"propID\":7,\"activate\":true,\"count\":2,\"minusTimes\":4,\"probability\":0.25}", JsonCodec.Write(m.toSave()));
            Assert.True(m.toRead(JsonCodec.ParseObject("{\"propID\":7,\"activate\":false,\"count\":3,\"minusTimes\":5,\"probability\":0.5}")));
            Assert.Equal((3, 5, 0.5f, false), (m.nCount, m.minusTimes, m.probability, m.bActivate));
            Assert.False(m.toRead(JsonCodec.ParseObject("{\"propID\":7,\"activate\":true,\"count\":1}")));
            // The short record still applied the fields it had: the count became 1, and the miss
            // count kept the 5 of the previous read. False therefore means incomplete, not
            // unchanged.
            Assert.Equal((1, 5), (m.nCount, m.minusTimes));
        }
        finally
        {
            CompanionWorld.ResetShared();
        }
    }

    [Fact]
    public void Only_a_ball_higher_than_the_runs_ball_sets_the_run_and_the_increase_of_the_ball_that_did()
    {
        new World().MakeCurrent();
        var (p, m) = Balls(true, 1, 1);
        try
        {
            p.pokeBallProbabilityIncreased = 0.01f;
            m.pokeBallProbabilityIncreased = 0.05f;
            // The higher ball is used first, so the poke ball's 0.01 would show up here if a lower
            // ball could overwrite the type or the increase.
            m.UseProp();
            p.UseProp();
            Assert.Equal((PokeBallType.MasterBall, 0.05f), (PropBuff.pokeBallType, PropBuff.pokeBallProbabilityIncreased));
        }
        finally
        {
            CompanionWorld.ResetShared();
        }
    }
}
