using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

// The winner marquee: now and then the player count gives way to a made-up winner crossing the strip. Only the
// room names and prize amounts come from the service.
public sealed partial class UIPVPHall
{
    /// <summary>A marquee has crossed (or the cycle begins): the next comes 10 to 60 s later, the count shows meanwhile.</summary>
    public void TextFlyOut(Tweener? tween)
    {
        tween?.RemoveOnFinished(TextFlyOut);
        Invoke(nameof(ExecuteRunNotice), GameRandom.Range(10f, 60f));
        m_runNoticePanel?.Object.SetActive(false);
        FadeCount(0f, 1f);
    }

    /// <summary>Hides the count and sends a winner notice across the strip.</summary>
    public void ExecuteRunNotice()
    {
        m_runNoticePanel?.Object.SetActive(true);
        if (m_runNoticeLabel != null) m_runNoticeLabel.Text = "";
        FadeCount(1f, 0f);
        var text = MakeNotice();
        var label = m_runNoticeLabel;
        if (label == null) return;
        label.Text = text;
        var count = ColorMarkup.VisibleLength(text);
        var width = label.Transform.LocalScale.X * count;
        var clip = m_runNoticePanel?.ClipRange.Z ?? 0f;
        var at = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(clip * 0.5f, at.Y, at.Z);
        var move = TweenPosition.Begin(label.Object, count / 2.5f, new Vector3(-width - clip * 0.5f, at.Y, at.Z));
        // an empty text has nothing to move: its tween is over at once, and the cycle goes on from here
        if (move.Duration <= 0f) TextFlyOut(move);
        else move.AddOnFinished(TextFlyOut);
    }

    /// <summary>A made-up winner of a drawn room with its first prize; empty for a room of another currency or without prizes.</summary>
    internal string MakeNotice()
    {
        var rooms = PVPController.SharedInstance?.m_roomList;
        if (rooms is not { Count: > 0 }) return "";
        var room = rooms[GameRandom.Range(0, rooms.Count)];
        if (room.m_propType is not ((int)PVPPropType.Coin or (int)PVPPropType.Gem)) return "";
        var prizes = room.m_awardList is { Count: > 0 } ? room.m_awardList[0].m_list : null;
        if (prizes is not { Count: > 0 }) return "";
        var index = room.m_propType - 1;
        if (index >= m_formatStrings.Length) return "";
        return string.Format(CultureInfo.InvariantCulture, m_formatStrings[index],
            NicknameParts.MadeUpName(m_firstNameList, m_lastNameList), room.m_name, prizes[0].m_num);
    }

    private void FadeCount(float from, float to)
    {
        foreach (var label in new[] { m_playerSumTabLabel, m_playerSumLabel })
        {
            if (label == null) continue;
            var fade = TweenAlpha.Begin(label.Object, 0.5f, to);
            fade.From = from;
        }
    }
}
