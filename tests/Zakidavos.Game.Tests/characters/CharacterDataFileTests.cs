/*
 * Checks the two shipped catalogue files from both sides: as exact text and as data loaded by
 * their managers. CharactersData and AttachmentsData build a payload, SaveLoad.Save puts it in an
 * envelope and JsonCodec.Write turns that into text. The text is then compared with the asset on
 * disk, or altered and served through Resources under the name the manager loads. Resources is
 * shared by the whole process, so the cache is cleared around each test and registered names are
 * removed afterwards.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>The characters and attachments data files: shipped from the data here, checked by their envelope.</summary>
[Collection(ProcessWideHooks.Name)]
public class CharacterDataFileTests : IDisposable
{
    /// <summary>
    /// Position in this list, not the id, becomes the key suffix: 22 and 23 are absent, so id 24 is
    /// stored under suffix 22.
    /// </summary>
    private static readonly int[] ShippedCharacterIds =
        { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 24, 25, 26, 27, 28 };

    private readonly World _world = new();

    public CharacterDataFileTests()
    {
        _world.MakeCurrent();
        Resources.ClearCache();
    }

    public void Dispose()
    {
        Resources.Unregister(CharacterManager.LoadFileName);
        Resources.Unregister(CharacterAttachmentManager.LoadFileName);
        Resources.ClearCache();
    }

    /// <summary>
    /// Writes the count, then one record per index. Ids 3, 7, 5 give a count of 3 and suffixes 0, 1
    /// and 2 in that order, with no sorting by id.
    /// </summary>
    private static OrderedDict CharactersData(IEnumerable<int> ids)
    {
        var list = ids.ToList();
        var data = new OrderedDict { [CharacterManager.NumCharactersStr] = list.Count };
        for (var i = 0; i < list.Count; i++) data[CharacterManager.CharactersStr + i] = new CharacterData2(list[i]).ToDict();
        return data;
    }

    /// <summary>
    /// An attachment's id is its index in AttachmentModels.Names, so reordering the names renumbers
    /// attachments and changes the shipped file.
    /// </summary>
    private static OrderedDict AttachmentsData()
    {
        var data = new OrderedDict { [CharacterAttachmentManager.NumAttachmentsStr] = AttachmentModels.Names.Length };
        for (var i = 0; i < AttachmentModels.Names.Length; i++)
            data[CharacterAttachmentManager.AttachmentsStr + i] =
                new CharacterAttachmentData2 { AttachmentId = i, DisplayName = AttachmentModels.Names[i] }.ToDict();
        return data;
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file, and throws
    /// once the root has been passed without finding one.
    /// </summary>
    private static string AssetFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx")))
                return Path.Combine(dir.FullName, "game", "Zakidavos.Game", "assets", "BKGameData", name + ".txt");
        throw new DirectoryNotFoundException("solution folder");
    }

    /// <summary>Set ZAKIDAVOS_WRITE_CATALOGUES=1 to rewrite the shipped files from the data here.</summary>
    [Theory]
    [InlineData("Characters")]
    [InlineData("CharacterAttachments")]
    public void Shipped_file_is_the_data_in_its_envelope(string name)
    {
        var data = name == "Characters" ? CharactersData(ShippedCharacterIds) : AttachmentsData();
        var text = JsonCodec.Write(SaveLoad.Save(data));
        var file = AssetFile(name);
        // The write comes before the comparison, so a run with the variable set to exactly "1"
        // refreshes the file and then compares it with itself. Otherwise key order and spacing
        // must match too.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_WRITE_CATALOGUES") == "1") File.WriteAllText(file, text);
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Fact]
    public void Shipped_files_load_through_their_managers()
    {
        var characters = new SceneObject("C").AddComponent<CharacterManager>();
        var attachments = new SceneObject("A").AddComponent<CharacterAttachmentManager>();
        Assert.Same(characters, CharacterManager.Get());
        Assert.Equal(ShippedCharacterIds, characters.Characters.Select(c => c.CharacterId));
        // The highest id is not the record count: 27 records end at id 28.
        Assert.Equal(28, characters.CurrHighestCharacterId);
        Assert.Equal(7, attachments.CurrHighestAttachemtId);
        Assert.Equal("Fox Mask", attachments.GetCharacterAttachmentData(5)!.DisplayName);
        Assert.Null(attachments.GetCharacterAttachmentData(8));
    }

    private static void Serve(string text) => Resources.Register(CharacterManager.LoadFileName, new TextAsset("Characters", text));

    [Fact]
    public void A_file_edited_after_hashing_loads_nothing()
    {
        var text = JsonCodec.Write(SaveLoad.Save(CharactersData(new[] { 3, 7, 5 })));
        // The id changes after the envelope was made, so the envelope no longer matches its data.
        // The search text has no space after the colon and so depends on the writer's compact
        // output.
        Serve(text.Replace("\"CharacterId\":7", "\"CharacterId\":8"));
        var manager = new SceneObject("C").AddComponent<CharacterManager>();
        Assert.False(manager.LoadFile());
        Assert.Empty(manager.Characters);
        Assert.Equal(-1, manager.CurrHighestCharacterId);
    }

    /// <summary>
    /// The cases fail at different depths: text that does not parse, valid JSON that is not an
    /// object, and an object with data but nothing to check it by.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"data\":{}}")]
    public void A_file_without_a_good_envelope_loads_nothing(string text)
    {
        Serve(text);
        Assert.False(new SceneObject("C").AddComponent<CharacterManager>().LoadFile());
    }

    [Fact]
    public void Spacing_does_not_matter_but_the_walk_stops_at_a_gap_and_skips_non_objects()
    {
        // Index 0 loads id 3, index 1 is a number and is skipped, index 2 loads id 7, and the
        // missing index 3 ends the walk. Id 5 at index 4 is therefore not reached, although the
        // count says 5.
        var data = new OrderedDict
        {
            ["NumCharacters"] = 5,
            ["Characters0"] = new CharacterData2(3).ToDict(),
            ["Characters1"] = 12L,
            ["Characters2"] = new CharacterData2(7).ToDict(),
            ["Characters4"] = new CharacterData2(5).ToDict(),
        };
        // Spaces are added after the envelope was made and the file still loads, so the check
        // cannot rest on the raw text.
        var text = JsonCodec.Write(SaveLoad.Save(data)).Replace(",", " ,\n  ").Replace(":", " : ");
        Serve(text);
        var manager = new SceneObject("C").AddComponent<CharacterManager>();
        Assert.Equal(new[] { 3, 7 }, manager.Characters.Select(c => c.CharacterId));
        Assert.Equal(7, manager.CurrHighestCharacterId);
        Assert.Null(manager.GetCharacterData(4));
    }

    [Fact]
    public void An_attachment_record_without_a_text_name_keeps_the_default_name()
    {
        // The name is a number, not text, so it is ignored, while the id beside it is still read.
        var mirror = new CharacterAttachmentData2(new OrderedDict { ["AttachmentId"] = 4L, ["DisplayName"] = 9L });
        Assert.Equal(4, mirror.AttachmentId);
        Assert.Equal("New Attachment", mirror.DisplayName);
        Assert.Equal(new[] { "AttachmentId", "DisplayName", "EditorExpanded", "EditorExpandedCharacters" }, mirror.ToDict().Keys);
    }
}
