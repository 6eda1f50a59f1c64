/*
 * Asks the game web service for its notices and copies the reply into PushNoticeManager, which
 * uses the values the next time it schedules. getServerPushList starts the coroutine
 * _getServerPushList, which posts a signed form, waits for the answer, replaces the kept notices
 * and then sets the two flags. Without a user id, or when the request does not succeed, the
 * manager stays as it was.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>Fetches the server's notice list, the reminder switch and the new-version flag.</summary>
public sealed class PushProtocol
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PushProtocol? _instace;
    }

    private static Shared S => World.State<Shared>();

    private static PushProtocol? _instace { get => S._instace; set => S._instace = value; }

    public static PushProtocol instace => _instace ??= new PushProtocol();

    /// <summary>Starts the request on the screen registry; nothing without a registry.</summary>
    public void getServerPushList() => UIManager.SharedInstance?.StartRoutine(_getServerPushList());

    public IEnumerator _getServerPushList()
    {
        if (GameProfile.NumericUserIdText() is not { } userId) yield break;
        var form = GameProfile.SignedClientForm(userId);
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), "game/getexternalpush", form);
        yield return request;
        if (!request.Succeeded) yield break;
        var manager = PushNoticeManager.instance;
        // Cleared only after a successful request, so a failed one keeps the earlier notices;
        // without the clearing, a second fetch would append to the first one's list.
        manager.removeAllServerPushData();
        // C# allows no yield return inside a try that has a catch, so the wait for the request
        // must stay above this block.
        try
        {
            if (JsonCodec.Parse(request.Text) is not IDictionary<string, object?> reply
                || !reply.TryGetValue("data", out var dataValue) || dataValue is not IDictionary<string, object?> data) yield break;
            if (data.TryGetValue("externalpush", out var list) && list is IList<object?> pushes)
            {
                foreach (var item in pushes)
                {
                    if (item is not IDictionary<string, object?> push) continue;
                    if (!Timetools.GetInstance().TryGetNoralTime(JsonValue.Text(push["pushtime"]), out var at))
                    {
                        Log.Warning("getexternalpush: a reminder without a readable time is skipped");
                        continue;
                    }
                    // The indexer throws on a missing key, so a notice without a title ends the
                    // loop in the catch below: notices already added stay, and both flags keep
                    // their old values.
                    manager.addServerPushData(new PushNoticeManager.ServerPushData(
                        JsonValue.Text(push["title"]), JsonValue.Text(push["content"]), at));
                }
            }
            // Only 1 turns a flag on; 0 or 2 turns it off. The switch is applied first, so it
            // holds even when the status after it cannot be read.
            manager.localPushEnable = Int(data["switch"]) == 1;
            manager.hasNewVersion = Int(data["status"]) == 1;
        }
        catch (Exception e) when (e is FormatException or OverflowException or KeyNotFoundException or JsonParseException)
        {
            Log.Error("getexternalpush: " + e.Message);
        }
    }

    private static int Int(object? value) => int.Parse(JsonValue.Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
