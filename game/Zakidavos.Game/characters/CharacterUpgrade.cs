/*
 * Turns a character's current level into run property values and display texts. Rows are found by
 * their level number, not by list position, and null rows are skipped. CharacterUpgradeManager
 * picks the record by characterID, saves and restores its level and has it write the properties; a
 * changed level reaches the run values only when a Process method runs again.
 */
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>One character's level table and current level. Levels run from 0 to rows - 1, one row per level.</summary>
public sealed class CharacterUpgrade
{
    public int characterID = -1;
    public List<CharacterUpgradeData> upgradeDatas = new();
    private int _myLevel;

    public int myLevel { get => _myLevel; set => _myLevel = value; }

    /// <summary>
    /// Five rows give 4; an empty table gives -1, so neither level-up method then moves a level of
    /// 0 or more.
    /// </summary>
    private int TopLevel => upgradeDatas.Count - 1;

    /// <summary>The first row of a level, or none.</summary>
    public CharacterUpgradeData? RowAt(int level)
    {
        foreach (var r in upgradeDatas) if (r != null && r.level == level) return r;
        return null;
    }

    public void ProcessThisLevelProperties()
    {
        var row = RowAt(myLevel);
        // ProcessProperties clears the old values itself, so both branches drop those of the
        // previous level.
        if (row != null) row.ProcessProperties();
        else PropertyStatValue.ClearProperty();
    }

    /// <summary>The properties of the highest level row (the first of equal ones).</summary>
    public void ProcessThisLevelPropertiesMax()
    {
        CharacterUpgradeData? best = null;
        foreach (var r in upgradeDatas) if (r != null && (best == null || r.level > best.level)) best = r;
        if (best != null) best.ProcessProperties();
        else PropertyStatValue.ClearProperty();
    }

    /// <summary>
    /// Holds at the top: with five rows, 3 gives 4 and 4 stays 4.
    /// </summary>
    private int AfterLevel => myLevel + 1 <= TopLevel ? myLevel + 1 : myLevel;

    public string GetCurrentTextByIndex(int i, bool forSelectView) => RowAt(myLevel)?.GetPropertiesTextByIndex(i, forSelectView) ?? NoRow;
    public string GetCurrentValueByIndex(int i) => RowAt(myLevel)?.GetPropertiesValueByIndex(i) ?? NoRow;
    public string GetAfterTextByIndex(int i, bool forSelectView) => RowAt(AfterLevel)?.GetPropertiesTextByIndex(i, forSelectView) ?? NoRow;
    public string GetAfterValueByIndex(int i) => RowAt(AfterLevel)?.GetPropertiesValueByIndex(i) ?? NoRow;
    public string GetCurrentText() => RowAt(myLevel)?.GetPropertiesText() ?? NoRow;
    /// <summary>
    /// Not held at the top like the indexed lookups: past the last row it gives the no-property
    /// text.
    /// </summary>
    public string GetAfterText() => RowAt(myLevel + 1)?.GetPropertiesText() ?? NoRow;

    /// <summary>The name (select view's form) of property i at the top level; the no-property text without such a row.</summary>
    public string GetMaxTextByIndex(int i) => LastTopRow()?.GetPropertiesTextByIndex(i, true) ?? NoRow;

    public string GetMaxValueByIndex(int i) => LastTopRow()?.GetPropertiesValueByIndex(i) ?? NoRow;

    private CharacterUpgradeData? LastTopRow()
    {
        CharacterUpgradeData? last = null;
        foreach (var r in upgradeDatas) if (r != null && r.level == TopLevel) last = r;
        return last;
    }

    private static string NoRow => StringZh.Txt("PropertyName_0");

    /// <summary>
    /// Read from the rows' own level numbers, 0 for an empty table; equals TopLevel while levels
    /// run from 0 without gaps.
    /// </summary>
    public int GetMaxLevel()
    {
        var max = 0;
        foreach (var r in upgradeDatas) if (r != null && r.level > max) max = r.level;
        return max;
    }

    public bool IsMaxLevel() => myLevel == GetMaxLevel();

    public void LevelUp()
    {
        if (myLevel < TopLevel) myLevel++;
    }

    public void MaxLevelUp()
    {
        if (myLevel < TopLevel) myLevel = TopLevel;
    }
}
