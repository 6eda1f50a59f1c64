namespace Zakidavos.Game.Core;

/// <summary>Names of the events raised through <see cref="EventCenter"/>.</summary>
public static class EventMsgCommon
{
    /// <summary>Show (true) or hide (false) the character model; one bool.</summary>
    public static readonly string event1 = "角色显隐";

    /// <summary>The character model chosen, −1 when hidden; one int.</summary>
    public static readonly string event2 = "角色选择";
}
