namespace Zakidavos.Game.Core;

/// <summary>
/// What the desktop stand-in of the platform kit sees of the facade. The facade stays in its no-kit mode;
/// the stand-in only records reports and starts what a phone's kit would start by itself.
/// </summary>
public interface IKitStandIn
{
    /// <summary>The profile finished its start-up.</summary>
    void OnLoadingCompleted();

    /// <summary>One event-log report: its operation name and its arguments in order, read during the call (the list is the caller's).</summary>
    void Record(string operation, IReadOnlyList<KeyValuePair<string, object?>> fields);

    /// <summary>A short message the kit would show over the game.</summary>
    void ShowToast(string text);

    /// <summary>The kit's own question whether to leave the game.</summary>
    void ShowExit() { }

    /// <summary>The share pictures of a score level were asked for.</summary>
    void GetShareTexture(int scoreLevel) { }

    /// <summary>The kit's feedback page was asked for.</summary>
    void ShowFeedbackPage() { }

    /// <summary>Linking a network account was asked for.</summary>
    void BindToSns(int type) { }

    /// <summary>A run shared to a network (1 the microblog, 2 the messenger): its text and, for an image share, the picture.</summary>
    void Share(int network, string text, byte[]? png) { }

    /// <summary>The cloud record to keep: the save text and its middle field.</summary>
    void SubmitGameDataRecord(string record) { }

    /// <summary>The kept cloud record was asked for.</summary>
    void GetGameDataRecord() { }

    /// <summary>Whether the kit ciphers the save file; without a cipher the stored line is the save text.</summary>
    bool CiphersSaves => false;

    /// <summary>The save text as the kit stores it.</summary>
    string SetPlayerSkill(string key, string text) => text;

    /// <summary>A stored save line back to the save text.</summary>
    string GetPlayerSkill(string key, string text) => text;

    /// <summary>The kit's current score competition as JSON text; the no-kit answer is empty.</summary>
    string GetCompetitonInfo() => "";

    /// <summary>−1 when the player has no competition nickname; the no-kit answer is 1.</summary>
    int GetUserStatus() => 1;

    /// <summary>A kit request whose answer comes later by callback (none comes without a kit).</summary>
    void Request(string operation, params object?[] arguments) { }

    /// <summary>Whether it answers as a phone's kit would (the facade then counts as enabled).</summary>
    bool Live => false;

    /// <summary>The answer to a query of the facade, or null for the no-kit answer.</summary>
    object? Query(string operation, params object?[] arguments) => null;
}
