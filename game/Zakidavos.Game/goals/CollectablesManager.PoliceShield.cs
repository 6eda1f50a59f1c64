namespace Zakidavos.Game;

// The police-shield set: its weights are scaled each run by the chosen character's upgrade, always from the
// weights it was loaded with, so the scaling never compounds from run to run.
public sealed partial class CollectablesManager
{
    public const int PoliceShieldCategoriesID = 20;

    public CollectableCategory PoliceShieldCategory = new();
    public readonly Dictionary<int, int> PoliceShieldRarityList = new();
    public readonly Dictionary<int, int> PoliceShieldSpecialRarityList = new();

    /// <summary>Puts the police-shield collectables back to their loaded weights.</summary>
    public void ResetPoliceShiled()
    {
        if (Categories.Count <= PoliceShieldCategoriesID) return;
        PoliceShieldCategory = Categories[PoliceShieldCategoriesID];
        foreach (var c in PoliceShieldCategory.CollectableList)
        {
            // A collectable seen for the first time still has its loaded weights: they become its base.
            if (PoliceShieldRarityList.TryGetValue(c.Id, out var chance)) c.RarityChance = chance;
            else PoliceShieldRarityList[c.Id] = c.RarityChance;
            if (PoliceShieldSpecialRarityList.TryGetValue(c.Id, out var special)) c.RarityChanceSpecial = special;
            else PoliceShieldSpecialRarityList[c.Id] = c.RarityChanceSpecial;
        }
    }
}
