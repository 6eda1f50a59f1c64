using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Matches;

/// <summary>One line of the match records: the result or the weekly prize, and its date.</summary>
public sealed class UIPVPNoticeCell : Component
{
    public Label? m_noticeLabel;
    public Label? m_dateLabel;

    public void SetData(UIPVPNotice target, PVPNoticeInfo record)
    {
        if (m_noticeLabel != null) m_noticeLabel.Text = Describe(record);
        if (m_dateLabel != null) m_dateLabel.Text = Date(record.m_roomTime);
    }

    internal static string Describe(PVPNoticeInfo record)
    {
        var first = record.m_awards is { Count: > 0 } ? record.m_awards[0] : null;
        if (record.m_type == (int)PVPNoticeType.WeekRank)
            return first == null ? "???" : Format("UIPVPNoticeRankWon", record.m_rank, first.m_name);
        if (record.m_type == (int)PVPNoticeType.Competition)
            return record.m_rank == 1 && first != null
                ? Format("UIPVPNoticeRoomWon", record.m_opponentName, first.m_num, first.m_name)
                : Format("UIPVPNoticeRoomLose", record.m_opponentName);
        return "???";
    }

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(key), values);

    /// <summary>Day, hour and minute of a Unix time in local time; empty for a time that does not read.</summary>
    internal static string Date(string unixSeconds)
    {
        if (!Timetools.GetInstance().TryGetNoralTime(unixSeconds, out var local)) return "";
        var stamp = local.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return Format("UIPVPRecordTime", stamp.Substring(6, 2), stamp.Substring(8, 2), stamp.Substring(10, 2));
    }
}
