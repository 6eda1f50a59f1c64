/*
 * The product id manager copies ids out of the pet and mount registries, and a bought id is
 * matched against the pets to unlock one. Each test starts from a fresh companion world, whose
 * registries and shared manager are read directly. The tests cover the order of the lists,
 * duplicates, the form of a mount's max-level id and ids that match no pet.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Companions;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The product id lists gathered from the pet and mount registries, and the grants they gate.</summary>
public class ProductIdListTests : IDisposable
{
    private readonly CompanionWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up on each use, and only valid once the companion world exists, which the field above
    /// ensures.
    /// </summary>
    private static ProductIDManager Ids => ProductIDManager.sharedInstance!;

    /// <summary>
    /// The lists are compared as sequences, so order counts. The max-level list must have as many
    /// entries as the mount list, which shows that no mount was left without one.
    /// </summary>
    [Fact]
    public void Lists_follow_the_registries_in_order_with_a_max_level_id_per_mount()
    {
        Assert.Equal(_w.Pets.PetShowPrefabList.Select(p => p.ProductText), Ids._petIdList);
        Assert.Equal(_w.Rides.AllRideList.Select(r => r.ProductText), Ids._rideIdList);
        Assert.Contains("Zakidavos2_Leopard_MaxLevel", Ids._rideLevelMaxIdList);
        Assert.Equal(Ids._rideIdList.Count, Ids._rideLevelMaxIdList.Count);
        Assert.True(RideManager.HaveThisLevelMaxID("Zakidavos2_Leopard_MaxLevel"));
        Assert.Empty(Ids.specialList);
    }

    /// <summary>
    /// Three calls raise the pet count by one: the repeat is dropped, and the character id enters
    /// neither the pet list nor the two mount lists.
    /// </summary>
    [Fact]
    public void Adding_an_id_twice_keeps_one_entry_and_other_kinds_are_ignored()
    {
        var n = Ids._petIdList.Count;
        Ids.AddIdToList(ProductIDManager.IDType.pet, "X_pet");
        Ids.AddIdToList(ProductIDManager.IDType.pet, "X_pet");
        Ids.AddIdToList(ProductIDManager.IDType.character, "X_char");
        Assert.Equal(n + 1, Ids._petIdList.Count);
        Assert.DoesNotContain("X_char", Ids._rideIdList.Concat(Ids._rideLevelMaxIdList));
    }

    /// <summary>
    /// The names have no suffix, one part too many, or a pet suffix. None yields a max-level id,
    /// and the lookup answers false for them.
    /// </summary>
    [Theory]
    [InlineData("Zakidavos2_Leopard")]
    [InlineData("Zakidavos2_Big_Leopard_ride")]
    [InlineData("Zakidavos2_Leopard_pet")]
    public void Mount_names_of_another_shape_give_no_max_level_id(string product)
    {
        Assert.Null(RideManager.GetRideLevelMaxID(product));
        Assert.False(RideManager.HaveThisLevelMaxID(product));
    }

    /// <summary>
    /// BuyPetSuccess takes a product text or a pet number. The 5 is a position in the list while 7
    /// and 99 are pet numbers; a mount's product and the number 99 match no pet and give false.
    /// </summary>
    [Fact]
    public void A_pet_product_unlocks_its_pet_and_unknown_ids_unlock_nothing()
    {
        var pet = _w.Pets.PetShowPrefabList[5];
        Assert.False(pet.IsBuy);
        Assert.True(Ids.BuyPetSuccess(pet.ProductText));
        Assert.True(pet.IsBuy);
        Assert.False(Ids.BuyPetSuccess("Zakidavos2_Leopard_ride"));
        Assert.False(Ids.BuyPetSuccess(99));
        Assert.True(Ids.BuyPetSuccess(7));
        Assert.True(_w.Pet(7).IsBuy);
    }

    /// <summary>
    /// This second manager was given no pets, so even a valid product text finds nothing and the
    /// registry's pet stays locked.
    /// </summary>
    [Fact]
    public void Without_pet_templates_no_product_id_unlocks_a_pet()
    {
        var ids = new SceneObject("Empty").AddComponent<ProductIDManager>();
        Assert.False(ids.BuyPetSuccess(_w.Pets.PetShowPrefabList[5].ProductText));
        Assert.False(_w.Pets.PetShowPrefabList[5].IsBuy);
    }
}
