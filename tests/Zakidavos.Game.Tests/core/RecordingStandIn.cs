using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

/// <summary>A kit stand-in that keeps what the facade reports.</summary>
internal sealed class RecordingStandIn : IKitStandIn
{
    public readonly List<(string Operation, List<KeyValuePair<string, object?>> Fields)> Records = new();
    public readonly List<string> Toasts = new();
    public int LoadingCompleted;

    public void OnLoadingCompleted() => LoadingCompleted++;

    public void Record(string operation, IReadOnlyList<KeyValuePair<string, object?>> fields) => Records.Add((operation, fields.ToList()));

    public void ShowToast(string text) => Toasts.Add(text);

    /// <summary>A save cipher standing in for the kit's; none by default, so the save is stored as it is.</summary>
    public Func<string, string>? Encipher, Decipher;

    public bool CiphersSaves => Encipher != null;

    public string SetPlayerSkill(string key, string text) => Encipher?.Invoke(text) ?? text;

    public string GetPlayerSkill(string key, string text) => Decipher?.Invoke(text) ?? text;

    /// <summary>The score levels the share pictures were asked for, in order.</summary>
    public readonly List<int> ShareLevels = new();

    public void GetShareTexture(int scoreLevel) => ShareLevels.Add(scoreLevel);

    /// <summary>What the kit answers for the current competition, and for the player's competition nickname.</summary>
    public string CompetitionInfo = "";
    public int UserStatus = 1;

    public string GetCompetitonInfo() => CompetitionInfo;

    public int GetUserStatus() => UserStatus;

    /// <summary>The kit requests made, in order, with their arguments.</summary>
    public readonly List<(string Operation, object?[] Arguments)> Requests = new();

    public void Request(string operation, params object?[] arguments) => Requests.Add((operation, arguments));
}
