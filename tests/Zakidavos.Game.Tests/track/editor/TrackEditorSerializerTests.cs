/*
 * Exercises the track editor's two halves: the JSON text form of a chain of pieces, and the
 * manager that sorts prefab catalogues and picks the active constraint. The serializer tests link
 * pieces in memory, write them out and, for a junction, read the text back to compare both links
 * and text. The manager tests build a new world with a tagged manager in it, fill its arrays and
 * then call the method that reads them.
 */
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track.Editor;

public class TrackEditorSerializerTests : TrackTestBase
{
    [Fact]
    public void A_straight_chain_is_written_in_order()
    {
        var a = new TrackEditorPiece("A") { Next = new TrackEditorPiece("B") { Next = new TrackEditorPiece("C") } };
        // Ids count up from 1 in the order pieces are met, and a piece with no successor has no
        // NextId at all.
        Assert.Equal("[{\"Type\":\"A\",\"Id\":1,\"NextId\":2},{\"Type\":\"B\",\"Id\":2,\"NextId\":3},{\"Type\":\"C\",\"Id\":3}]",
            TrackEditorSerializer.Serialize(a));
        Assert.Equal("[]", TrackEditorSerializer.Serialize(null));
    }

    [Fact]
    public void A_junction_numbers_its_branch_when_met_and_reads_back_to_the_same_links()
    {
        var y = new TrackEditorPiece("Y");
        var x = new TrackEditorPiece("X") { Next = y };
        var b = new TrackEditorPiece("B");
        var j = new TrackEditorPiece("J") { Next = b, AlternateNext = x };
        var text = TrackEditorSerializer.Serialize(j);
        // J takes id 1, then numbers its alternate link X as 2 before its main link B as 3.
        // Records still follow the main path first, so B is written ahead of X, and Y gets 4 only
        // when X is written. Record order and id order therefore differ, and links have to be
        // resolved by id.
        Assert.Equal("[{\"Type\":\"J\",\"Id\":1,\"AltNextId\":2,\"NextId\":3},{\"Type\":\"B\",\"Id\":3},{\"Type\":\"X\",\"Id\":2,\"NextId\":4},{\"Type\":\"Y\",\"Id\":4}]", text);
        var root = TrackEditorSerializer.Deserialize(text);
        Assert.Equal("J", root.PrefabName);
        Assert.Equal("B", root.Next!.PrefabName);
        Assert.Null(root.Next.Next);
        Assert.Equal("X", root.AlternateNext!.PrefabName);
        Assert.Equal("Y", root.AlternateNext.Next!.PrefabName);
        Assert.Equal(text, TrackEditorSerializer.Serialize(root));
    }

    [Fact]
    public void A_next_id_of_zero_is_no_link_and_non_objects_are_skipped()
    {
        // The number and the string are passed over, so the first object becomes the root, and its
        // id need not be 1.
        var root = TrackEditorSerializer.Deserialize("[1, {\"Type\":\"A\",\"Id\":5,\"NextId\":0}, \"x\"]");
        Assert.Equal("A", root.PrefabName);
        Assert.Null(root.Next);
    }

    /// <summary>
    /// In order: no array around the piece, no Type, no Id, the same Id twice, a link to an Id that
    /// is not there, and an array where skipping the non-objects leaves no root. Subclasses of
    /// FormatException are accepted as well.
    /// </summary>
    [Theory]
    [InlineData("{\"Type\":\"A\",\"Id\":1}")]
    [InlineData("[{\"Id\":1}]")]
    [InlineData("[{\"Type\":\"A\"}]")]
    [InlineData("[{\"Type\":\"A\",\"Id\":1},{\"Type\":\"B\",\"Id\":1}]")]
    [InlineData("[{\"Type\":\"A\",\"Id\":1,\"NextId\":9}]")]
    [InlineData("[1,2]")]
    public void Malformed_chains_are_refused(string json) =>
        Assert.ThrowsAny<FormatException>(() => TrackEditorSerializer.Deserialize(json));

    [Fact]
    public void A_chain_that_loops_back_is_refused_instead_of_written_forever()
    {
        var a = new TrackEditorPiece("A");
        var b = new TrackEditorPiece("B") { Next = a };
        a.Next = b;
        Assert.Throws<InvalidOperationException>(() => TrackEditorSerializer.Serialize(a));
        // The same check through the alternate link, with the shortest loop there is: a piece that
        // leads to itself.
        var j = new TrackEditorPiece("J");
        j.AlternateNext = j;
        Assert.Throws<InvalidOperationException>(() => TrackEditorSerializer.Serialize(j));
    }
}

public class TrackEditorManagerTests : TrackTestBase
{
    private static TrackEditorManager Manager()
    {
        // Built for its effect alone, and before the scene object, which is not handed a world.
        _ = new World();
        var m = new SceneObject("editor") { Tag = TrackEditorManager.ManagerTag }.AddComponent<TrackEditorManager>();
        m.entranceNames = new[] { "entrance" };
        m.exitNames = new[] { "exit" };
        return m;
    }

    private static SceneObject Template(string name, bool junction)
    {
        var o = new SceneObject(name);
        var d = o.AddComponent<TrackPieceData>();
        if (junction) d.AltPathLocationVectors.Add(System.Numerics.Vector3.Zero);
        return o;
    }

    [Fact]
    public void Catalogues_list_entrances_exits_junctions_then_the_rest_by_name()
    {
        var m = Manager();
        Assert.Same(m, TrackEditorManager.Instance);
        var env = new SceneObject("env").AddComponent<TrackEditorEnvironment>();
        env.prefabs = new[]
        {
            Template("b_straight", false), Template("z_entrance", false), Template("a_junction", true),
            Template("mine_exit", false), Template("A_straight", false), Template("b_entrance", false),
        };
        m.environments = new[] { env };
        m.ReorderPrefabs();
        // The group outranks the name: mine_exit comes before a_junction, while inside the
        // entrances b_entrance comes before z_entrance.
        Assert.Equal(new[] { "b_entrance", "z_entrance", "mine_exit", "a_junction", "A_straight", "b_straight" }, env.prefabs.Select(p => p.Name));
    }

    [Fact]
    public void The_constraint_is_the_one_whose_prefix_begins_the_last_piece()
    {
        var m = Manager();
        var c1 = new TrackEditorConstraint { prefabNames = new[] { "mine_" } };
        var c2 = new TrackEditorConstraint { prefabNames = new[] { "forest_" } };
        m.constraints = new[] { c1, c2 };
        m.UpdateConstraint();
        Assert.Null(m.activeConstraint);
        m.lastPiece = new SceneObject("mine_straight_a").AddComponent<TrackPiece>();
        m.UpdateConstraint();
        Assert.Same(c1, m.activeConstraint);
        Assert.True(m.HasActiveConstraint);
        // Both "mine_" and "mine" begin "mine_straight_a", so the choice is ambiguous. The update
        // throws and also drops c1, which was active until now, rather than keep a stale
        // constraint.
        m.constraints = new[] { c1, new TrackEditorConstraint { prefabNames = new[] { "mine" } } };
        Assert.Throws<InvalidOperationException>(m.UpdateConstraint);
        Assert.Null(m.activeConstraint);
    }
}
