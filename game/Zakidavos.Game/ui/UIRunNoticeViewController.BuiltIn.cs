using System.Globalization;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Ui;

// Built-in notices, made on the device from the scene's tables with a fresh masked phone number.
public partial class UIRunNoticeViewController
{
    private static readonly string[] PhonePrefixes =
    {
        "134", "135", "136", "137", "138", "139", "147", "150", "151", "152", "157", "158", "159", "182", "187", "188",
        "130", "131", "132", "155", "156", "185", "186", "133", "153", "180", "189",
    };

    /// <summary>A listed three-digit prefix, four asterisks and four digits.</summary>
    public static string GenPhoneNum()
    {
        var prefix = PhonePrefixes[GameRandom.Range(0, PhonePrefixes.Length)];
        return string.Format(CultureInfo.InvariantCulture, "{0}****{1:D4}", prefix, GameRandom.Range(0, 10000));
    }

    /// <summary>A built-in notice; a table the text needs that is empty gives the format text alone.</summary>
    public string GenRunNotice()
    {
        var phone = GenPhoneNum();
        var type = GenNoticeType();
        var format = (int)type < m_formatStrings.Length ? m_formatStrings[(int)type] ?? "" : "";
        switch (type)
        {
            case NoticeType.Mission:
                return Format(format, phone, Pick(m_characterMission), Pick(m_missionDistance)) ?? format;
            case NoticeType.LevelUp:
                return Format(format, phone, Pick(m_characterUpgrade)) ?? format;
            case NoticeType.KeyOffLine:
                return format;
            default:
                var info = GetPropInfo(GenProp(type));
                if (info == null) return format;
                return Format(format, phone, info.name, Pick(info.desc)) ?? format;
        }
    }

    /// <summary>A notice kind by the type weights; <see cref="NoticeType.Mission"/> when none is chosen.</summary>
    public NoticeType GenNoticeType()
    {
        var i = WeightedIndex(m_noticeTypeWeight.Length, k => m_noticeTypeWeight[k]);
        return i < 0 ? NoticeType.Mission : (NoticeType)i;
    }

    /// <summary>A prop node by weight from the list of a prop kind, or none.</summary>
    public ShowPropNode? GenProp(NoticeType type)
    {
        var list = type switch
        {
            NoticeType.BuyProp => m_BuyList,
            NoticeType.BoxLuck => m_BoxLuckList,
            NoticeType.HonorLuck => m_HonorLuckList,
            NoticeType.MasterBall => m_MasterBallList,
            NoticeType.SpecialLuck => m_SpecialLuckList,
            _ => null,
        };
        if (list == null) return null;
        var i = WeightedIndex(list.Count, k => list[k].weight);
        return i < 0 ? null : list[i];
    }

    /// <summary>The first built-in prop of the node's kind, or none.</summary>
    public PropInfo? GetPropInfo(ShowPropNode? node)
    {
        if (node == null) return null;
        foreach (var info in m_PropList)
            if (info.type == node.type) return info;
        return null;
    }

    /// <summary>
    /// The weighted walk every choice of the marquee uses: with S the sum and v uniform in [0, 1], the first
    /// entry of positive weight whose running total passes S × v; -1 when none does.
    /// </summary>
    internal static int WeightedIndex(int count, Func<int, float> weight)
    {
        var sum = 0f;
        for (var i = 0; i < count; i++) sum += weight(i);
        var target = sum * GameRandom.Value;
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            var w = weight(i);
            if (w == 0f) continue;
            total += w;
            if (target < total) return i;
        }
        return -1;
    }

    private static string Pick(IReadOnlyList<string> texts) => texts.Count == 0 ? "" : texts[GameRandom.Range(0, texts.Count)] ?? "";

    /// <summary>
    /// A notice text from a format that may come from the server: a format the arguments cannot fill (a
    /// placeholder past them, an unclosed brace) gives none instead of throwing.
    /// </summary>
    public static string? Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning("UIRunNoticeViewController: a notice format does not fit its arguments: " + format);
            return null;
        }
    }
}
