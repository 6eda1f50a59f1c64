/*
 * Holds the streaming writer to the text that JsonCodec.Write gives for the same content, once as
 * a tree and once call by call. The Stream helper sets up a new buffer, calls Start, runs the
 * given calls and returns the text. A caller may hand in its own writer, and the second test does
 * so to see that a text broken off halfway leaves nothing behind for the next.
 */
using System.Buffers;
using Zakidavos.Engine.Json;

namespace Zakidavos.Engine.Tests.Json;

public class JsonStreamWriterTests
{
    private enum Mood { Calm, Angry }

    private static string Stream(Action<JsonStreamWriter> write, JsonStreamWriter? writer = null)
    {
        var bytes = new ArrayBufferWriter<byte>();
        writer ??= new JsonStreamWriter();
        // Start has to come before the calls: it gives the writer its buffer and, on a reused
        // writer, clears what the last text left open.
        writer.Start(bytes);
        write(writer);
        // Expects pure ASCII output; an unescaped é would decode to question marks and fail the
        // comparison.
        return System.Text.Encoding.ASCII.GetString(bytes.WrittenSpan);
    }

    [Fact]
    public void Streamed_members_give_the_text_of_the_same_tree()
    {
        // Entries are written in the order they were added, so they must stand in the same order
        // as the calls further down.
        var tree = new OrderedDict
        {
            ["i"] = -7,
            ["l"] = long.MinValue,
            ["u"] = uint.MaxValue,
            ["f"] = 0.1f,
            ["d"] = 1e21,
            ["b"] = false,
            ["s"] = "q\"\u00e9",
            ["none"] = null,
            ["mood"] = Mood.Angry.ToString(),
            ["ints"] = new List<int> { 1, -2 },
            ["texts"] = new List<string> { "a" },
            ["nested"] = new List<object?> { new OrderedDict(), new List<object?>(), new OrderedDict { ["x"] = new List<object?> { 1, "y" } } },
            ["kept"] = new OrderedDict { ["read"] = new List<object?> { true } },
            ["k1"] = Mood.Calm.ToString(),
        };
        var streamed = Stream(w =>
        {
            w.BeginObject();
            w.Member("i", -7);
            w.Member("l", long.MinValue);
            w.Member("u", uint.MaxValue);
            w.Member("f", 0.1f);
            w.Member("d", 1e21);
            w.Member("b", false);
            w.Member("s", "q\"\u00e9");
            // The cast picks the string overload, which a bare null does not name.
            w.Member("none", (string?)null);
            w.MemberName("mood", Mood.Angry);
            w.Member("ints", new List<int> { 1, -2 });
            w.Member("texts", new List<string> { "a" });
            w.BeginArray("nested");
            // Inside an array the Begin calls take no name; within an object they need one, as
            // with x below.
            w.BeginObject();
            w.EndObject();
            w.BeginArray();
            w.EndArray();
            w.BeginObject();
            w.BeginArray("x");
            w.Value(1);
            w.Value("y");
            w.EndArray();
            w.EndObject();
            w.EndArray();
            // Adds the entries of the dictionary to the object already open, with no braces of
            // their own.
            w.Members(new OrderedDict { ["kept"] = tree["kept"] });
            // Key writes only the name, so a value has to follow; here it is the enum's name as a
            // string.
            w.Key("k1".AsSpan());
            w.Name(Mood.Calm);
            w.EndObject();
        });
        Assert.Equal(JsonCodec.Write(tree), streamed);
    }

    [Fact]
    public void A_reused_writer_starts_each_text_afresh_and_refuses_what_JSON_cannot_hold()
    {
        var writer = new JsonStreamWriter();
        // The exception leaves an array and an object open, the state that the next use of this
        // writer must not inherit.
        Assert.Throws<JsonWriteException>(() => Stream(w =>
        {
            w.BeginArray();
            w.BeginObject();
            w.Member("x", double.NaN);
        }, writer));
        // Leftover state would show here as a stray comma or wrong nesting.
        Assert.Equal("[1,{}]", Stream(w =>
        {
            w.BeginArray();
            w.Value(1);
            w.BeginObject();
            w.EndObject();
            w.EndArray();
        }, writer));
        // Start has just run, so nothing is open and there is no object to end.
        Assert.Throws<InvalidOperationException>(() => Stream(w => w.EndObject(), writer));
    }
}
