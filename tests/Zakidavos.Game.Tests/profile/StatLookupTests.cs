/*
 * Checks how owned artifacts change the profile's stats. Own registers artifacts in the shared
 * ArtifactStore and marks them purchased, and the profile's getters then fold the matching ones in
 * purchase order over a default.
 */
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class StatLookupTests
{
    private static void Own(GameProfile profile, params (StatType Stat, StatValueType Kind, double Value)[] levels)
    {
        // Ids count up from 100 on every call, so a second call in one test would register the
        // same ids again.
        var id = 100;
        foreach (var (stat, kind, value) in levels)
        {
            ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = id, _statType = stat, _statValueType = kind, _statValue = value });
            profile.Player.artifactsPurchased.Add(id++);
        }
    }

    [Theory]
    [InlineData(StatValueType.Relative, 5, StatValueType.Absolute, 30, StatValueType.Relative, 2, 32)]
    [InlineData(StatValueType.Absolute, 30, StatValueType.Relative, 5, StatValueType.Relative, 2, 37)]
    [InlineData(StatValueType.Relative, 5, StatValueType.Relative, 2, StatValueType.Absolute, 30, 30)]
    [InlineData(StatValueType.Percent, 0.1, StatValueType.Percent, 0.1, StatValueType.Relative, 0, 25.2f)]
    public void Levels_fold_in_purchase_order(StatValueType a, double av, StatValueType b, double bv, StatValueType c, double cv, float expected)
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // An absolute level replaces what came before it: 5 then 30 then +2 gives 32, while 30 + 5
        // + 2 gives 37. Two levels of 0.1 add up to 0.2: 25.2 fits 21 × 1.2, where compounding
        // would give 25.41. The MinSpeed level of 99 must not leak in.
        Own(profile, (StatType.MaxSpeed, a, av), (StatType.MaxSpeed, b, bv), (StatType.MaxSpeed, c, cv), (StatType.MinSpeed, StatValueType.Absolute, 99));
        Assert.Equal(expected, profile.GetMaxSpeed(), 3);
    }

    [Fact]
    public void Defaults_discount_truncation_and_prop_factors()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        Assert.Equal(9999990f, profile.GetTripleCoinStartDistance());
        Assert.Equal(profile.GetFlyDistance(), profile.GetEvilFlyDistance());
        Assert.Equal(1, profile.GetResurrectionCost());
        Own(profile, (StatType.HeadStartDiscount, StatValueType.Relative, -2.7), (StatType.HeadStart, StatValueType.Percent, 0.5),
            (StatType.MagnetDuration, StatValueType.Percent, 0.1));
        // Cut towards zero: -2.7 becomes -2, where rounding down would give -3.
        Assert.Equal(-2, profile.GetHeadStartDiscount());
        // Half as much again of nothing is still nothing, so a percent level alone gives no head
        // start.
        Assert.Equal(0f, profile.GetHeadStart());
        Assert.Equal(11f, profile.GetMagnetDurationBoost(), 3);
        PropBuff.itemOdd = 0.2f;
        Assert.Equal(400f, profile.GetDistanceBetweenBonusItems(), 3);
        // Fits a price of 2500 less the truncated discount of 2.
        Assert.Equal(2498, profile.Player.GetHeadStartCost());
    }
}
