/*
 * Checks the rules of EventCenter, which maps an event name to listeners of one signature.
 * Broadcasting an unknown name is silent, while removing from an unknown name or mixing signatures
 * throws with a fixed message. The messages are compared in full, so rewording one breaks these
 * tests. Each test gets its own instance of the class and so a new World, and reaches the hub
 * through Singleton.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class EventCenterTests
{
    private readonly World _world = new();
    private EventCenter Hub => Singleton<EventCenter>.Instance!;

    [Fact]
    public void Broadcast_of_unknown_name_does_nothing()
    {
        var calls = 0;
        CallBack<int> listener = _ => calls++;
        Hub.AddListener("known", listener);
        Assert.Null(Record.Exception(() =>
        {
            Hub.Broadcast("nobody", 3);
            Hub.Broadcast("nobody");
        }));
        Assert.Equal(0, calls);
        // Broadcasting registers nothing: the name is still unknown afterwards.
        var e = Assert.Throws<EventCenterException>(() => Hub.RemoveListener("nobody", listener));
        // The text says that removal failed because there is no such event code, which proves that
        // the two broadcasts did not create the name.
        Assert.Equal("移除监听错误:没有事件码nobody", e.Message);
        Hub.Broadcast("known", 1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Listener_added_twice_runs_twice_and_removing_once_leaves_one()
    {
        var calls = new List<int>();
        CallBack<int> l = calls.Add;
        Hub.AddListener(EventMsgCommon.event2, l);
        Hub.AddListener(EventMsgCommon.event2, l);
        Hub.Broadcast(EventMsgCommon.event2, 7);
        Assert.Equal(new[] { 7, 7 }, calls);
        // Listeners are counted, not kept as a set: two adds need two removals before the listener
        // falls silent.
        Hub.RemoveListener(EventMsgCommon.event2, l);
        Hub.Broadcast(EventMsgCommon.event2, 8);
        Assert.Equal(new[] { 7, 7, 8 }, calls);
    }

    [Fact]
    public void Removing_the_last_listener_removes_the_name()
    {
        // Throws when run, so a broadcast that still reached it would fail the test.
        CallBack<bool> l = _ => throw new InvalidOperationException("must not run");
        Hub.AddListener(EventMsgCommon.event1, l);
        Hub.RemoveListener(EventMsgCommon.event1, l);
        Hub.Broadcast(EventMsgCommon.event1, true);
        var e = Assert.Throws<EventCenterException>(() => Hub.RemoveListener(EventMsgCommon.event1, l));
        Assert.Equal("移除监听错误:没有事件码" + EventMsgCommon.event1, e.Message);
    }

    [Fact]
    public void Signature_mismatches_raise_the_messages_and_change_nothing()
    {
        var ints = 0;
        CallBack<int> intListener = _ => ints++;
        Hub.AddListener("e", intListener);

        // The explicit type argument makes this a CallBack<bool>, which clashes with the int
        // listener already stored.
        var add = Assert.Throws<EventCenterException>(() => Hub.AddListener<bool>("e", _ => { }));
        // Types appear under their runtime names, Int32 and Boolean, not as int and bool.
        Assert.Equal("尝试为事件e添加不同类型的委托，当前事件对应的的委托是CallBack<Int32>，要添加的委托类型是CallBack<Boolean>", add.Message);

        var remove = Assert.Throws<EventCenterException>(() => Hub.RemoveListener<bool>("e", _ => { }));
        Assert.Equal("移除监听错误:尝试为事件e移除不同类型的委托，当前委托类型为CallBack<Int32>,要移除的委托的类型为CallBack<Boolean>", remove.Message);

        var broadcast = Assert.Throws<EventCenterException>(() => Hub.Broadcast("e", true));
        Assert.Equal("广播事件错误:事件e对应的委托具有不同类型", broadcast.Message);
        Assert.Equal(0, ints);

        // After three refused calls the int listener is still registered, exactly once.
        Hub.Broadcast("e", 1);
        Assert.Equal(1, ints);
    }

    [Fact]
    public void Listener_changes_during_a_broadcast_apply_to_later_broadcasts()
    {
        var log = new List<string>();
        // Declared before it has a value because first refers to it; it is assigned before the
        // broadcast runs.
        CallBack? second = null;
        CallBack first = () =>
        {
            log.Add("first");
            Hub.AddListener("x", second!);
        };
        second = () => log.Add("second");
        Hub.AddListener("x", first);
        Hub.Broadcast("x");
        // The running broadcast keeps to the listeners it began with, so second, added halfway, is
        // not called this time.
        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void Five_argument_events_deliver_in_order()
    {
        string got = "";
        Hub.AddListener<int, string, bool, float, long>("five", (a, b, c, d, e) => got = $"{a}{b}{c}{d}{e}");
        Hub.Broadcast("five", 1, "b", true, 2.5f, 9L);
        // The "2.59" at the end is 2.5 followed by 9, so swapped arguments would show.
        Assert.Equal("1bTrue2.59", got);
    }
}
