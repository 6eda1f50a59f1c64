/*
 * Checks buying a character through the try-out offer. Offer registers an open menu with its flag
 * set, PurchaseCharacter then runs on the player, and the menu must close whether or not the coins
 * suffice.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

public class TryOutPurchaseTests
{
    /// <summary>
    /// The menu is reached through UIManager.SharedInstance, so the registry has to be in place
    /// before the purchase; isBuyFromHere marks the purchase as coming from this offer.
    /// </summary>
    private static UITryPlayingPurchaseMenu Offer()
    {
        var registry = new SceneObject("UIManager").AddComponent<UIManager>();
        UIManager.SharedInstance = registry;
        var offer = new SceneObject("TryOffer").AddComponent<UITryPlayingPurchaseMenu>();
        registry.TryPlayPurchaseMenu = offer;
        offer.isBuyFromHere = true;
        return offer;
    }

    [Fact]
    public void Buying_the_tried_character_from_the_offer_makes_it_active_saves_and_closes_the_offer()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var p = profile.Player;
        p.coinCount = 6000;
        var offer = Offer();
        p.PurchaseCharacter(1);
        Assert.True(p.IsCharacterPurchased(1));
        Assert.Equal(1, p.activePlayerCharacter);
        Assert.False(offer.isBuyFromHere);
        Assert.False(offer.Object.ActiveSelf);
        // Nothing here asks for a save, so the file on disk shows that the purchase wrote it.
        Assert.True(File.Exists(f.SavePath));
    }

    [Fact]
    public void An_unaffordable_character_from_the_offer_only_closes_the_offer()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var p = profile.Player;
        p.coinCount = 10;
        var offer = Offer();
        p.PurchaseCharacter(1);
        Assert.False(p.IsCharacterPurchased(1));
        // The coins are compared exactly, so a refused purchase must not take part of the price.
        Assert.Equal(10, p.coinCount);
        Assert.NotEqual(1, p.activePlayerCharacter);
        Assert.False(offer.isBuyFromHere);
        Assert.False(offer.Object.ActiveSelf);
    }
}
