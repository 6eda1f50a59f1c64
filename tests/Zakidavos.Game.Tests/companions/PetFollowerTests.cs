/*
 * Checks how the called pet follows the runner: its side offset, its smoothing, its turning and
 * what it does after a death. Called builds a world with one called pet. Some tests then set the
 * offset calculator's inputs and call a single calculation directly, which leaves frames out of
 * it. Others place the runner on linked or special track pieces and step the world, so that the
 * track analyzer, offset state and calculators work together.
 */
using Zakidavos.Game.Companions;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Companions;

public class PetFollowerTests
{
    private static (CompanionWorld W, GamePet Pet) Called(int id = 1)
    {
        var w = new CompanionWorld();
        // Unlocking without switching off the immediate call makes this the runner's current pet,
        // so GamePet is set right away.
        w.Pet(id).UnlockPet();
        var pet = w.Player.GamePet!;
        pet.SetAnimationSpeed(1);
        return (w, pet);
    }

    [Theory]
    [InlineData(0f, 0f, -0.3f)]
    [InlineData(0.7f, 0.8f, 0.4f)]
    [InlineData(0.5f, 0.8f, 0.8f)]
    [InlineData(-0.7f, -0.8f, -0.4f)]
    public void The_pet_keeps_to_one_side_of_the_runner_and_crosses_over_when_there_is_no_room(float runner, float pet, float target)
    {
        var (w, p) = Called();
        using (w)
        {
            w.Player.PlayerXOffset = runner;
            // The present position decides the side. The target lies 0.3 from the runner: with the
            // runner at 0.5 the pet stays outside at 0.8, but at 0.7 that would be 1.0, so it
            // crosses to 0.4.
            p.OffsetCalculator!.actualOffsetX = pet;
            Assert.Equal(target, p.OffsetCalculator.CalculateTargetOffsetXStickToPlayer(), 3);
        }
    }

    [Fact]
    public void On_a_mine_cart_the_middle_stays_free_and_the_centre_offset_is_zero()
    {
        var (w, p) = Called();
        using (w)
        {
            w.Player.IsOnMineCart = true;
            w.Player.PlayerXOffset = 0.6f;
            var calc = p.OffsetCalculator!;
            // A random offset closer to the middle than 0.4 is pushed out to 0.4 on its own side,
            // while -0.6 is already far enough and stays.
            foreach (var (random, expected) in new[] { (0.1f, 0.4f), (-0.1f, -0.4f), (-0.6f, -0.6f) })
            {
                calc.randomOffsetX = random;
                calc.CalculateTargetOffset();
                Assert.Equal(expected, calc.targetOffsetX, 3);
            }
            // The runner stands at 0.6, so a zero here shows that the cart overrides the runner's
            // own offset.
            calc.CalculateCenterOffset();
            Assert.Equal(0f, calc.centerOffsetX);
        }
    }

    [Fact]
    public void At_sixty_frames_a_second_the_pet_covers_about_five_per_cent_of_the_way_per_frame()
    {
        var (w, p) = Called();
        using (w)
        {
            var calc = p.OffsetCalculator!;
            calc.actualOffsetY = 0;
            calc.targetOffsetY = 0.4f;
            calc.CalculateActualOffset();
            // A single call moves the pet about 0.0208 of the 0.4 to go, a share of 0.052.
            Assert.Equal(0.052f, calc.actualOffsetY / 0.4f, 3);
        }
    }

    [Fact]
    public void A_tilt_ahead_in_the_water_pushes_the_pet_to_the_far_side_with_larger_steps()
    {
        var (w, p) = Called();
        using (w)
        {
            var water = RunTestWorld.Piece(PT.kTPWaterSlideStraight, Vector3.Zero, Vector3.UnitZ, 20);
            var tilt = RunTestWorld.Piece(PT.kTPWaterSlideTiltLeft, new Vector3(0, 0, 20), Vector3.UnitZ, 20);
            RunTestWorld.Link(water, tilt);
            w.Player.OnTrackPiece = water;
            w.Player.IsSwimming = true;
            w.Run.Step(2);
            var state = p.OffsetState!;
            // A left tilt on the next piece is reported as an obstacle on the right while the
            // runner is still on the straight one, which limits the pet to -0.75 and beyond.
            Assert.True(p.TrackAnalyzer!.HasRightObstacleSoon);
            Assert.Equal(-0.75f, state.RightmostOffset);
            Assert.Equal(0.35f, state.MaxOffsetDifferenceToUseForLerpX);
            Assert.InRange(p.OffsetCalculator!.targetOffsetX, -0.85f, -0.75f);
        }
    }

    [Fact]
    public void On_a_zip_line_the_pet_centres_pitches_down_and_rolls_to_its_limit_on_the_leaning_wire()
    {
        var (w, p) = Called();
        using (w)
        {
            var zip = RunTestWorld.Piece(PT.kTPZipLine, Vector3.Zero, Vector3.UnitZ, 40);
            zip.IsAZipLine = true;
            zip.SelectedVariationDefinition = new TrackVariationDefinition("zipline_c", 1, TrackPiece.CoinPlacement.Left, false);
            w.Player.OnTrackPiece = zip;
            // The turn is smoothed, so 240 steps give it time to settle at its limits.
            w.Run.Step(240);
            Assert.Equal(0f, p.OffsetCalculator!.targetOffsetX);
            var euler = Zakidavos.Engine.VectorMath.ToEuler(p.RotationCalculator!.localRotation);
            // Angles come back as positive degrees: 340 is a pitch of -20 and 330 a roll of -30.
            Assert.Equal(340f, euler.X, 0);
            Assert.Equal(330f, euler.Z, 0);
        }
    }

    [Theory]
    [InlineData(DeathTypes.Eaten, -1f, 1f, true)]
    [InlineData(DeathTypes.SceneryTree, -1f, 0f, false)]
    [InlineData(DeathTypes.Fire, 0f, 0f, false)]
    public void After_a_death_the_pet_backs_off_rises_or_stays_and_only_an_eaten_runner_leaves_it_behind(DeathTypes death, float back, float up, bool detached)
    {
        var (w, p) = Called();
        using (w)
        {
            w.Run.Step(3);
            var before = p.Transform.Position;
            // The type is set before IsDead, so it is already in place when the pet first sees the
            // death.
            w.Player.DeathType = death;
            w.Player.IsDead = true;
            w.Run.Step(240);
            var moved = p.Transform.Position - before;
            Assert.Equal(back, moved.Z, 1);
            Assert.Equal(up, moved.Y, 1);
            // A missing parent means the pet has been taken out of the runner's hierarchy and
            // stays where it is.
            Assert.Equal(detached, p.Transform.Parent == null);
        }
    }
}
