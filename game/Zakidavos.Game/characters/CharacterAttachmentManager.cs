/*
 * Holds the attachment records read from the game data file and answers lookups on them by id, or
 * by location and character. On creation the component registers itself as the current world's
 * instance and runs LoadFile, which refills the list and then has InitializeIds work out the
 * highest id. GetPossibleCharacterAttachments also needs the shared GameProfile for a character's
 * personal attachments; without one it returns loaded records alone.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>The general attachment mirrors of the attachments data file, checked against their integrity hash.</summary>
public sealed class CharacterAttachmentManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CharacterAttachmentManager? Instance;
    }

    private static Shared S => World.State<Shared>();

    public const int InvalidId = -1;

    public static CharacterAttachmentManager? Instance { get => S.Instance; set => S.Instance = value; }
    public static readonly string AttachmentsStr = "Attachments";
    public static readonly string NumAttachmentsStr = "NumAttachments";

    public int CurrHighestAttachemtId = InvalidId;
    public List<CharacterAttachmentData2> Attachments = new();

    public static string LoadFileName => GameDataFile.PathOf("CharacterAttachments");

    public static CharacterAttachmentManager? Get() => Instance;

    protected override void OnCreated()
    {
        Instance = this;
        LoadFile();
    }

    protected override void OnStarted() => Instance = this;

    protected override void OnDestroyed()
    {
        // The check keeps an older component, destroyed late, from unregistering a newer one that
        // has taken its place.
        if (Instance == this) Instance = null;
    }

    public bool LoadFile()
    {
        // Emptied before the read, so a failed load leaves no records and the highest id at -1.
        Attachments.Clear();
        CurrHighestAttachemtId = InvalidId;
        var data = GameDataFile.LoadData(LoadFileName);
        Attachments = new List<CharacterAttachmentData2>();
        if (data == null) return false;
        if (data.TryGetValue(NumAttachmentsStr, out var count)) _ = JSONTools.ReadInt(count);
        GameDataFile.ForEachRecord(data, AttachmentsStr, entry => Attachments.Add(new CharacterAttachmentData2(entry)));
        InitializeIds();
        return true;
    }

    public CharacterAttachmentData2? GetCharacterAttachmentData(int attachmentId)
    {
        // With duplicate ids the first record in load order wins.
        foreach (var a in Attachments) if (a != null && a.AttachmentId == attachmentId) return a;
        return null;
    }

    public void InitializeIds()
    {
        // Ids 0, 3 and 7 give 7; an empty list leaves -1.
        CurrHighestAttachemtId = InvalidId;
        foreach (var a in Attachments)
            if (a != null && a.AttachmentId > CurrHighestAttachemtId) CurrHighestAttachemtId = a.AttachmentId;
    }

    /// <summary>The character's personal attachments (any location), then the loaded ones of the location it may wear.</summary>
    public List<int> GetPossibleCharacterAttachments(CharacterAttachmentLocation location, int characterId)
    {
        // Personal ids skip the location and IsValidCharacter tests, and an id found in both
        // sources is listed twice.
        var ids = new List<int>();
        var character = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterId);
        if (character != null)
            foreach (var p in character.PersonalAttachments) if (p != null) ids.Add(p.AttachmentId);
        foreach (var a in Attachments)
            if (a != null && a.AttachLocation == location && a.IsValidCharacter(characterId)) ids.Add(a.AttachmentId);
        return ids;
    }

    public void UnlockAll(PlayerStats? player)
    {
        if (player == null) return;
        foreach (var a in Attachments) if (a != null) player.UnlockAttachment(a.AttachmentId);
    }
}
