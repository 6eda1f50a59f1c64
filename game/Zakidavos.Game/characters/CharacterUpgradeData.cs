using System.Globalization;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>One upgrade level row: the properties it grants.</summary>
public sealed class CharacterUpgradeData
{
    public int level = 1;
    public List<PropertyData> propertiesList = new();

    /// <summary>Clears the run values, then writes this row's properties in order (a later one of a type wins).</summary>
    public void ProcessProperties()
    {
        PropertyStatValue.ClearProperty();
        foreach (var p in propertiesList)
            if (p != null && p.type >= PropertyType.CoinMultiplier && p.type <= PropertyType.Policeshield) PropertyStatValue.Set(p.type, p.value);
    }

    /// <summary>The name of property i: the select view's short form or the upgrade screen's; empty past the list.</summary>
    public string GetPropertiesTextByIndex(int i, bool forSelectView)
    {
        if (i < 0 || i >= propertiesList.Count) return "";
        return StringZh.Txt((forSelectView ? "PropertyName_s_" : "PropertyName_") + ((int)propertiesList[i].type).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The value text of property i; empty past the list.</summary>
    public string GetPropertiesValueByIndex(int i)
    {
        if (i < 0 || i >= propertiesList.Count) return "";
        return ValueText(propertiesList[i]);
    }

    public string GetPropertiesText()
    {
        var text = new System.Text.StringBuilder();
        foreach (var p in propertiesList)
        {
            if (p == null) continue;
            text.Append(StringZh.Txt("PropertyName_" + ((int)p.type).ToString(CultureInfo.InvariantCulture)));
            text.Append(ValueText(p));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static string ValueText(PropertyData p) => p.type switch
    {
        PropertyType.ScoreMultplier => Format("UICharacterUpgrade_7", p.value),
        PropertyType.HeadStartDistance => Format("UICharacterUpgrade_6", p.value),
        PropertyType.ShieldTime => Format("UICharacterUpgrade_5", p.value),
        PropertyType.CoinMultiplier or PropertyType.ShieldMultplier or PropertyType.MagnetMultplier or PropertyType.BoostMultplier
            or PropertyType.KestrelMultplier or PropertyType.FlyMultplier or PropertyType.Policeshield
            => Format("UICharacterUpgrade_4", (int)(p.value * 100f + 0.5f)),
        _ => "  " + p.value.ToString(CultureInfo.InvariantCulture),
    };

    private static string Format(string key, object value) => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(key), value);
}
