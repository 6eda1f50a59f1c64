/*
 * Checks that Messages calls a component's method by name, converting the argument, returning the
 * result and logging a throw. Receiver offers one method for each case and records calls in a list
 * or a counter; Derived adds an inherited and an overridden method. The tests go through
 * Messages.Invoke, except the allocation test, which prepares a message and sends it through the
 * scene object.
 */
using Zakidavos.Engine;

namespace Zakidavos.Engine.Tests.Scene;

[Collection(ProcessWideHooks.Name)]
public class MessagesTests
{
    /// <summary>
    /// Making a world also makes it the thread's current one, before any scene object is created.
    /// </summary>
    public MessagesTests() => _ = new World();

    private class Receiver : Component
    {
        public readonly List<string> Calls = new();
        public int Count;
        /// <summary>
        /// Private on purpose: reflection on Derived does not list a base type's private methods,
        /// so the lookup has to reach Receiver itself.
        /// </summary>
        private void Plain() => Calls.Add("plain");
        public void Number(float value) => Calls.Add("number:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Text(string? value) => Calls.Add("text:" + (value ?? "null"));
        public int Answer() => 42;
        public void Fails() => throw new InvalidOperationException("fails");
        /// <summary>
        /// Only counts, because adding to Calls could grow the list and spoil the allocation
        /// measurement.
        /// </summary>
        public void Tick() => Count++;
        public virtual void Virtual() => Calls.Add("base");
    }

    private sealed class Derived : Receiver
    {
        public override void Virtual() => Calls.Add("derived");
    }

    [Theory]
    [InlineData("Plain", null, "plain")]
    [InlineData("Plain", "ignored", "plain")]
    [InlineData("Number", 2.5f, "number:2.5")]
    [InlineData("Number", 3, "number:3")]          // converted to the parameter's type
    [InlineData("Number", "4.5", "number:4.5")]
    [InlineData("Number", "not a number", "number:0")] // what does not convert arrives as the default
    [InlineData("Number", null, "number:0")]
    [InlineData("Text", "x", "text:x")]
    [InlineData("Text", null, "text:null")]
    [InlineData("Virtual", null, "derived")]      // found on the base type, called virtually
    public void A_message_reaches_the_method_with_its_argument_converted(string name, object? argument, string expected)
    {
        // The receiver is a Derived, so each row but the Virtual one also covers a method
        // inherited from Receiver.
        var r = new SceneObject("r").AddComponent<Derived>();
        Assert.True(Messages.Invoke(r, name, argument, out _));
        Assert.Equal(new[] { expected }, r.Calls);
    }

    [Fact]
    public void Results_come_back_missing_methods_report_false_and_a_throwing_method_is_logged()
    {
        var r = new SceneObject("r").AddComponent<Receiver>();
        Assert.True(Messages.Invoke(r, "Answer", null, out var answer));
        Assert.Equal(42, answer);
        Assert.False(Messages.Invoke(r, "Missing", null, out _));
        var log = new StringWriter();
        var old = Diagnostics.Log.Sink;
        Diagnostics.Log.Sink = log;
        // True means that the method was found and called; its exception goes to the log and does
        // not reach the caller.
        try { Assert.True(Messages.Invoke(r, "Fails", null, out _)); }
        finally { Diagnostics.Log.Sink = old; }
        Assert.Contains("Receiver.Fails: InvalidOperationException: fails", log.ToString());
    }

    [Fact]
    public void A_prepared_message_allocates_nothing_from_its_first_send()
    {
        // The send path itself compiled first (another method of the type), so only this message's first send is measured.
        var warm = new SceneObject("w");
        warm.AddComponent<Receiver>();
        Messages.Prepare(warm, "Plain");
        warm.SendMessage("Plain");
        var o = new SceneObject("r");
        var r = o.AddComponent<Receiver>();
        // Preparation happens before the counter is read, so its own allocations are allowed. The
        // first of the three sends must then already be free of them.
        Messages.Prepare(o, "Tick");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) o.SendMessage("Tick");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, r.Count);
    }
}
