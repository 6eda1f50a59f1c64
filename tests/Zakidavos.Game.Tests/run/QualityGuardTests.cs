/*
 * Checks that a QualityLevel preference left from before makes a new run world start at level 0
 * instead of 1, and that the key is gone afterwards.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Tests.Run;

public class QualityGuardTests : RunTestBase
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_interrupted_quality_switch_starts_at_the_lowest_level(bool markerLeft, int expected)
    {
        if (markerLeft) Preferences.SetInt("QualityLevel", 2);
        var w = new RunTestWorld();
        Assert.Equal(expected, Device.QualityLevel);
        Assert.False(Preferences.HasKey("QualityLevel"));
        _ = w;
    }
}
