using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Ui;

// The game web service's notice list: reading its reply and making notices from it.
public partial class UIRunNoticeViewController
{
    /// <summary>
    /// Reads a notice reply into the server time, notices and goods. A reply with a non-zero "code" or
    /// without "data" is ignored; an empty "list" or "goodslist" keeps the earlier one. Numbers that do not
    /// parse throw to the caller, which then empties both lists.
    /// </summary>
    public virtual void SetNoticeInfoByNet(string text)
    {
        if (JsonCodec.Parse(text) is not OrderedDict reply) return;
        if (reply.TryGetValue("code", out var code) && ParseInt(code) != 0) return;
        if (!reply.TryGetValue("data", out var dataValue) || dataValue is not OrderedDict data) return;
        m_sysTime = ParseDouble(data.TryGetValue("systemtime", out var time) ? time : null);

        if (data.TryGetValue("list", out var listValue) && listValue is List<object?> list && list.Count > 0)
        {
            if (m_noticeListNet == null) m_noticeListNet = new List<NoticeNodeNet>();
            else m_noticeListNet.Clear();
            foreach (var item in list)
                if (item is OrderedDict notice) m_noticeListNet.Add(ReadNotice(notice));
        }

        if (data.TryGetValue("goodslist", out var goodsValue) && goodsValue is List<object?> goodsList && goodsList.Count > 0)
        {
            if (m_propListNet == null) m_propListNet = new List<PropNodeNet>();
            else m_propListNet.Clear();
            foreach (var item in goodsList)
                if (item is OrderedDict goods) m_propListNet.Add(ReadGoods(goods));
        }
    }

    private NoticeNodeNet ReadNotice(OrderedDict d)
    {
        var node = new NoticeNodeNet
        {
            id = ParseInt(Get(d, "id")),
            type = JsonValue.Text(Get(d, "lampkey")),
            format = JsonValue.Text(Get(d, "content")),
            startTime = ParseDouble(Get(d, "starttime")),
            endTime = ParseDouble(Get(d, "endtime")),
        };
        node.weight = node.startTime <= m_sysTime && m_sysTime <= node.endTime ? ParseInt(Get(d, "probability")) : 0;
        if (Get(d, "goods") is List<object?> { Count: > 0 } goods)
        {
            node.m_propList = new List<ShowPropNodeNet>();
            foreach (var g in goods)
            {
                if (g is not OrderedDict pairs) continue;
                var entry = new ShowPropNodeNet();
                // several pairs in one object: the last one wins
                foreach (var pair in pairs)
                {
                    entry.id = ParseInt(pair.Key);
                    entry.weight = ParseInt(pair.Value);
                }
                node.m_propList.Add(entry);
            }
        }
        return node;
    }

    private static PropNodeNet ReadGoods(OrderedDict d)
    {
        var goods = new PropNodeNet { id = ParseInt(Get(d, "goodsid")), name = JsonValue.Text(Get(d, "name")) };
        if (Get(d, "comments") is List<object?> { Count: > 0 } comments)
            foreach (var c in comments) goods.desc.Add(JsonValue.Text(c));
        return goods;
    }

    private static object? Get(OrderedDict d, string key) => d.TryGetValue(key, out var v) ? v : null;

    private static int ParseInt(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static double ParseDouble(object? value) => double.Parse(JsonValue.Text(value), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>Empties both server lists, so the built-in notices are used again.</summary>
    public virtual void ClearNetData()
    {
        m_noticeListNet?.Clear();
        m_propListNet?.Clear();
    }

    /// <summary>A notice from the server's list, or none when nothing usable can be chosen or formatted.</summary>
    public string? GenRunNoticeNet()
    {
        var phone = GenPhoneNum();
        var notice = GenNoticeTypeNet();
        if (notice == null) return null;
        switch (notice.type)
        {
            case "BuyProp":
            case "BoxLuck":
            case "HonorLuck":
            case "MasterBall":
            case "SpecialLuck":
            case "Mission":
            {
                var goods = GetPropNodeNet(GenPropNet(notice));
                if (goods == null || goods.desc.Count == 0) return null;
                return Format(notice.format, phone, goods.name, Pick(goods.desc));
            }
            case "LevelUp":
            {
                var goods = GetPropNodeNet(GenPropNet(notice));
                return goods == null ? null : Format(notice.format, phone, goods.name);
            }
            case "TextVersion":
                return notice.format;
            default:
                return null;
        }
    }

    /// <summary>A server notice by weight, or none.</summary>
    public NoticeNodeNet? GenNoticeTypeNet()
    {
        var list = m_noticeListNet;
        if (list == null) return null;
        var i = WeightedIndex(list.Count, k => list[k].weight);
        return i < 0 ? null : list[i];
    }

    /// <summary>A goods reference of the notice by weight, or none.</summary>
    public ShowPropNodeNet? GenPropNet(NoticeNodeNet notice)
    {
        var list = notice.m_propList;
        if (list == null) return null;
        var i = WeightedIndex(list.Count, k => list[k].weight);
        return i < 0 ? null : list[i];
    }

    /// <summary>The first of the server's goods with the reference's id, or none.</summary>
    public PropNodeNet? GetPropNodeNet(ShowPropNodeNet? node)
    {
        if (node == null || m_propListNet == null) return null;
        foreach (var goods in m_propListNet)
            if (goods.id == node.id) return goods;
        return null;
    }
}
