/*
 * Checks that layer names, indices and bit masks convert into one another, and how unknown names
 * and indices are answered.
 */
namespace Zakidavos.Engine.Tests.Physics;

public class LayersTests
{
    [Fact]
    public void Names_indices_and_masks_agree()
    {
        foreach (var name in new[] { "Coins", "InGameUI", "Skybox", "TrackTurn", "TrackPieceAnim" })
        {
            var i = Layers.NameToIndex(name);
            Assert.InRange(i, 0, 31);
            Assert.Equal(name, Layers.IndexToName(i));
            Assert.Equal(1 << i, Layers.GetMask(name));
            Assert.True(Layers.Contains(Layers.GetMask(name), i));
        }
        Assert.Equal(-1, Layers.NameToIndex("NoSuchLayer"));
        Assert.Equal("", Layers.IndexToName(40));
        // An unknown name must add no bit; shifting by its index of -1 would set bit 31 in C#.
        Assert.Equal(Layers.GetMask("Coins") | Layers.GetMask("Skybox"), Layers.GetMask("Coins", "NoSuchLayer", "Skybox"));
        Assert.True(Layers.Contains(Layers.AllMask, 31));
    }
}
