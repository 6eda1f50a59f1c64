/*
 * Checks how two copies of a player or profile are merged by ResolveConflicts, and how buffs are
 * stacked and used up. The merge changes the object it is called on and takes the other as input,
 * so each test asserts on the receiver. PlayerStats merges only with stats of the same player id.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class MergeTests
{
    [Fact]
    public void Merging_keeps_bests_unites_owned_things_and_keeps_own_balances()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        ObjectivesManager.Objectives = new List<ObjectiveProtoData> { new("run") { _id = 1, _statValue = 5 } };
        var mine = profile.Player;
        mine.bestScore = 1500;
        Quilix.OnPexoMoneyFlow(1, 10, 10, 0, 16, 0);
        mine.coinCount = 10;
        var theirs = new PlayerStats(1) { bestScore = 1200, lifetimePlays = 40 };
        Quilix.OnPexoMoneyFlow(1, 30000, 30000, 0, 16, 0);
        theirs.coinCount = 30000;
        theirs.Characters!.Add(new PlayableCharacter { CharacterId = 5, CurrSkinId = 2, CurrPowerId = 3 });
        theirs.artifactsPurchased.Add(61);
        theirs.buffs.Add(new Buff { buffType = BuffType.Artifact, itemID = 4, usesLeft = 3 });
        // Both buffs have item id 4 and differ only in type; just one of the two comes through the
        // merge.
        theirs.buffs.Add(new Buff { buffType = BuffType.Powerup, itemID = 4, usesLeft = 3 });

        Assert.True(mine.ResolveConflicts(theirs));
        Assert.Equal(1500, mine.bestScore);
        Assert.Equal(40, mine.lifetimePlays);
        // Balances are not merged: the receiver keeps its 10 coins although the other side has
        // 30000, while bests and counts take the larger value, as in 40 plays against none.
        Assert.Equal(10, mine.coinCount);
        Assert.Equal((2, 3), (mine.GetPlayableCharacter(5)!.CurrSkinId, mine.GetPlayableCharacter(5)!.CurrPowerId));
        Assert.Contains(61, mine.artifactsPurchased);
        Assert.Single(mine.buffs);
        Assert.NotNull(mine.objectivesActive);
        // The ids 1 and 2 differ, so the merge is refused with false.
        Assert.False(mine.ResolveConflicts(new PlayerStats(2)));
    }

    [Fact]
    public void Merging_profiles_keeps_likes_and_the_larger_free_continue_count()
    {
        var a = new GameProfileData { FreeSaveMesUsed = 2 };
        var b = new GameProfileData { FreeSaveMesUsed = 5, HasLikedOnFacebook = true };
        Assert.True(a.ResolveConflicts(b));
        Assert.True(a.HasLikedOnFacebook);
        Assert.Equal(5, a.FreeSaveMesUsed);
    }

    [Fact]
    public void Buffs_cap_at_the_template_uses_and_go_when_used_up()
    {
        var p = new PlayerStats(1);
        var template = new Buff { usesLeft = 3, cost = 50 };
        Assert.True(p.CreateBuff(BuffType.Artifact, 9, template));
        Assert.True(p.CreateBuff(BuffType.Artifact, 9, template));
        Assert.True(p.CreateBuff(BuffType.Artifact, 9, template));
        // Each call adds one use up to the template's 3, so the fourth is refused and the count
        // stays at 3.
        Assert.False(p.CreateBuff(BuffType.Artifact, 9, template));
        Assert.Equal(3, p.findActiveBuff(BuffType.Artifact, 9)!.usesLeft);
        // Without a template the cost falls back to BaseCost instead of the template's 50.
        Assert.Equal(Buff.BaseCost, p.GetBuffCost(BuffType.Artifact, 9, null));
        // Uses up all three, after which asking for the progress must still work and give 0.
        for (var i = 0; i < 3; i++) p.ConsumeBuffUse(BuffType.Artifact, 9);
        Assert.Equal(0f, p.GetBuffProgress(BuffType.Artifact, 9, template));
    }
}
