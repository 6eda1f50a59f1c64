namespace Zakidavos.Game.Goals;

// The police-shield set: its weights are scaled each run by the chosen character's upgrade, always from the
// weights it was loaded with, so the scaling never compounds from run to run.
public sealed partial class CollectablesManager
{
    public static int PoliceShieldCategoriesID { get => S.PoliceShieldCategoriesID; set => S.PoliceShieldCategoriesID = value; }

    public int PoliceShieldID = 113, PoliceShieldRarity = 100, PoliceShieldSpecialRarity = 100;
    public CollectableCategory PoliceShieldCategory = new();
    public Dictionary<int, int> PoliceShieldRarityList = new();
    public Dictionary<int, int> PoliceShieldSpecialRarityList = new();

    /// <summary>Puts the police-shield collectables back to their loaded weights.</summary>
    public void ResetPoliceShiled()
    {
        if (CollectableCategories.Count <= PoliceShieldCategoriesID) return;
        PoliceShieldCategory = CollectableCategories[PoliceShieldCategoriesID];
        foreach (var c in PoliceShieldCategory.CollectableList)
        {
            if (PoliceShieldRarityList.TryGetValue(c.Id, out var chance)) c.RarityChance = chance;
            if (PoliceShieldSpecialRarityList.TryGetValue(c.Id, out var special)) c.RarityChanceSpecial = special;
        }
    }
}
