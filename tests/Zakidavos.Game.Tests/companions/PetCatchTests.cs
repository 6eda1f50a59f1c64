/*
 * Plays the catching of a wild pet from its appearance to the end of the throw. Scene lays the
 * track, fills the ball cells and starts the runner; each test then calls PreparePiece and steps
 * frames with StepUntil until PetCatch reaches the wanted state. The throw is forced to hit or
 * miss through PropBuff.pokeBallProbability, which is static and is cleared when the world is
 * disposed. The states followed are Idle, Running, BallGo, EffStay and BallBack for a catch, and
 * RunOut for a miss.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Companions;

public class PetCatchTests : RunTestBase
{
    // A straight run-up and a long last piece, so the pet placed at the end of the run-up has room to run.
    private static (CompanionWorld W, PokeBall Poke, MasterBall Master) Scene(int pokeBalls, int masterBalls)
    {
        // A fixed seed keeps the random choices the same from run to run.
        var w = new CompanionWorld(11);
        var pieces = new TrackPiece[6];
        // Five pieces of 20 units start at 0, 20, 40, 60 and 80, so the run-up ends at 100, where
        // the long piece begins and the pet is expected to stand.
        for (var i = 0; i < 5; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 20 * i), Vector3.UnitZ, 20, 5);
        pieces[5] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 100), Vector3.UnitZ, 400, 41);
        RunTestWorld.Link(pieces);
        var grid = new SceneObject("Props");
        var poke = PropShop.Cell<PokeBall>(grid, 6);
        var master = PropShop.Cell<MasterBall>(grid, 7);
        poke.nCount = pokeBalls;
        master.nCount = masterBalls;
        PropShop.Open(grid, 6, 7);
        w.Run.StartOn(pieces[0], 10f);
        w.Catcher.InitPetCatch();
        return (w, poke, master);
    }

    private static void StepUntil(CompanionWorld w, Func<bool> done, float seconds)
    {
        // Sixty steps count as one second, so a limit of 4 allows 240 steps. Running out of time
        // is not reported, so the asserts after a call have to notice that the state was not
        // reached.
        for (var i = 0; i < seconds * 60 && !done(); i++) w.Run.Step();
    }

    [Fact]
    public void A_sure_throw_catches_the_running_pet_into_a_ball_that_the_runner_picks_up()
    {
        var (w, poke, _) = Scene(2, 0);
        using (w)
        {
            var c = w.Catcher;
            Assert.Equal(PetCatch.PetState.None, c.m_state);
            Assert.Equal(4, c.m_petList.Count);
            c.PreparePiece();
            // The index is read after PreparePiece, which picks the pet. The pet itself is kept
            // because a catch later takes it out of the list and shifts the indexes.
            var pet = c.m_petList[c.m_petAppearIndex];
            StepUntil(w, () => c.m_state == PetCatch.PetState.Idle, 4);
            Assert.Equal(new Vector3(0, 0, 100), c.m_currentPosition);
            StepUntil(w, () => c.m_state == PetCatch.PetState.Running, 12);
            Assert.Equal(PetCatch.PetState.Running, c.m_state);
            Assert.True(c.m_inGameUIRoot == null || c.m_inGameUIRoot.Object.ActiveSelf);

            PropBuff.pokeBallProbability = 1f;
            c.OnTrowBall();
            Assert.Equal(PetCatch.PetState.BallGo, c.m_state);
            Assert.Equal(1, poke.nCount);
            // Success is settled at the moment of the throw, together with the spent ball, long
            // before the ball reaches the pet.
            Assert.True(c.m_catchSuccess);
            StepUntil(w, () => c.m_state == PetCatch.PetState.EffStay, 8);
            Assert.Equal(PetCatch.PetState.EffStay, c.m_state);
            StepUntil(w, () => c.m_state == PetCatch.PetState.BallBack, 6);
            // The pet is noted as caught by the time the ball comes back, but the cycle still has
            // to end before the state returns to None and the list is seen to shrink from 4 to 3.
            Assert.Equal(new[] { pet.nPetID }, c.m_caughtList);
            StepUntil(w, () => c.m_state != PetCatch.PetState.BallBack, 4);
            Assert.Equal(PetCatch.PetState.None, c.m_state);
            Assert.Equal(3, c.m_petList.Count);
            Assert.DoesNotContain(c.m_petList, p => p.nPetID == pet.nPetID);
            Assert.Equal(1, c.m_appearSegmentIndex);
            Assert.InRange(c.m_appearDistance, 2500f, 3200f);
            Assert.False(w.Player.IsDead);
        }
    }

    [Fact]
    public void A_missed_throw_lets_the_pet_run_off_when_the_catch_time_is_over()
    {
        var (w, _, _) = Scene(3, 0);
        using (w)
        {
            var c = w.Catcher;
            c.PreparePiece();
            StepUntil(w, () => c.m_state == PetCatch.PetState.Running, 16);
            PropBuff.pokeBallProbability = 0f;
            c.OnTrowBall();
            Assert.False(c.m_catchSuccess);
            // After a miss the pet may run on for a while or leave at once, so the first wait
            // accepts either state and the second waits for the end of the catch time.
            StepUntil(w, () => c.m_state is PetCatch.PetState.Running or PetCatch.PetState.RunOut, 14);
            StepUntil(w, () => c.m_state == PetCatch.PetState.RunOut, 8);
            Assert.Equal(PetCatch.PetState.RunOut, c.m_state);
            Assert.Empty(c.m_caughtList);
            // A tap outside the running state is ignored.
            c.OnTrowBall();
            Assert.Equal(PetCatch.PetState.RunOut, c.m_state);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Without_balls_the_five_ball_pack_is_added_only_when_the_purchase_is_approved(bool freeBuild, int balls)
    {
        var (w, _, master) = Scene(0, 0);
        using (w)
        {
            KitSettings.Register();
            Settings.Set(KitSettings.FreeBuild, freeBuild);
            try
            {
                var c = w.Catcher;
                PetCatch.m_canBuyMasterBall = true;
                c.PreparePiece();
                StepUntil(w, () => c.m_state == PetCatch.PetState.Running, 16);
                c.HideShowTips();
                // With no ball in stock the tap turns into a purchase instead of a throw, so the
                // state stays Running whether or not balls were added.
                c.OnTrowBall();
                Assert.Equal(balls, master.nCount);
                Assert.Equal(PetCatch.PetState.Running, c.m_state);
                Assert.Equal(balls > 0 ? PokeBallType.MasterBall : PokeBallType.PokeBall, PokeBall.GetBestOne()!.pokeBallType);
                // The prop store's money buy goes through the same purchase and reports no purchase itself.
                master.costType = ePropCostType.MONEY;
                Assert.False(master.BuyProp());
                // Each approved purchase adds five, so the count goes from 5 to 10; a refused one
                // leaves it at 0.
                Assert.Equal(balls * 2, master.nCount);
            }
            finally
            {
                // The setting is static and disposing the world does not touch it, so it is put
                // back even when an assert fails.
                Settings.Set(KitSettings.FreeBuild, false);
            }
        }
    }
}
