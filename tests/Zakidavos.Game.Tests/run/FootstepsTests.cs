/*
 * Checks that a footstep flips only its own foot's flag: leftA goes true, false, true, false over
 * four left steps, while rightA stays true until the right foot first plays.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Run;

public class FootstepsTests : RunTestBase
{
    [Fact]
    public void Each_foot_alternates_its_two_clips_independently()
    {
        _ = new World();
        var steps = new SceneObject("Model").AddComponent<Footsteps>();
        var left = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            left.Add(steps.leftA);
            steps.PlayFootstepLeftOne();
        }
        Assert.Equal(new[] { true, false, true, false }, left);
        Assert.True(steps.rightA);
        steps.PlayFootstepRightOne();
        Assert.False(steps.rightA);
    }
}
