using Zakidavos.Engine;

namespace Zakidavos.Game.Tests.Run;

public class RunStartTests : RunTestBase
{
    [Fact]
    public void The_police_shield_weights_scale_from_their_loaded_values_every_run()
    {
        var w = new RunTestWorld();
        var collectables = new CollectablesManager();
        for (var i = 0; i <= CollectablesManager.PoliceShieldCategoriesID; i++) collectables.Categories.Add(new CollectableCategory { Id = i });
        var shield = new CollectableData { Id = 7, RarityChance = 100, RarityChanceSpecial = 15 };
        collectables.Categories[CollectablesManager.PoliceShieldCategoriesID].CollectableList.Add(shield);
        CollectablesManager.SharedInstance = collectables;
        PropertyStatValue.Policeshield = 0.5f;
        try
        {
            w.Controller.SetPoliceSlicedRatity();
            w.Controller.SetPoliceSlicedRatity();
            Assert.Equal(150, shield.RarityChance);
            Assert.Equal(22, shield.RarityChanceSpecial);
        }
        finally
        {
            CollectablesManager.SharedInstance = null;
            PropertyStatValue.Policeshield = 0;
        }
    }
}
