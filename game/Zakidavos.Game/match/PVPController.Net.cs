using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// Sending the match requests. Each is a routine that waits for its reply on later frames; nothing is sent while
// the player has no user id. Replies are read in PVPController.Replies.cs.
public sealed partial class PVPController
{
    public const string RulePath = "competition/getMatchRule";
    public const string PlayerSumPath = "competition/getMatchPeopleNum";
    public const string ApplyPath = "competition/joinMatch";
    public const string RoomStatePath = "competition/getRoomStatus";
    public const string UploadScorePath = "competition/uploadScore";
    public const string AwardListPath = "competition/getAwardLists";
    public const string AwardPath = "competition/getAward";
    public const string NoticePath = "competitionRule/getPVPAward";
    public const string TicketBackPath = "competitionRule/backAward";
    public const string RankInfoPath = "rankinfo/weektopn";
    public const string RankAwardPath = "rankinfo/awards";
    public const string RegisterNickPath = "competition/registernick";

    /// <summary>The match service's base address (empty: offline).</summary>
    public static string URL_ROOT
    {
        get
        {
            KitSettings.Register();
            return Settings.GetText(KitSettings.MatchBaseUrl);
        }
    }

    private static string GameWebUrl
    {
        get
        {
            KitSettings.Register();
            return Settings.GetText(KitSettings.GameWebBaseUrl);
        }
    }

    /// <summary>The player's user id as the services take it, empty before the login or when it is not one.</summary>
    private static string UserId => GameProfile.NumericUserIdText() ?? "";

    private static bool HasUserId => UserId.Length > 0;

    /// <summary>
    /// A match-service post: the fields in order, then "uid" and "checksum". The checksum is taken over the
    /// lower-cased body before it; the body itself goes out unchanged.
    /// </summary>
    internal static WebForm SignedForm(params (string Name, string Value)[] fields)
    {
        var envelope = new RequestEnvelope(UserId);
        foreach (var (name, value) in fields) envelope.Add(name, value);
        return envelope.Add("uid", UserId).SignBody().Form;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static WebRequest Post(string path, WebForm form) => WebRequest.Post(URL_ROOT, path, form);

    private static bool Failed(WebRequest request) => !request.IsDone || request.Error.Length > 0;

    private static void OpenLoading() => UIManager.SharedInstance?.OpenLoadingDialog();

    private static void CloseLoading() => UIManager.SharedInstance?.CloseLoadingDialog();

    /// <summary>Fetches the rules and rooms until a reply brings rooms.</summary>
    public void GetRoomInfo()
    {
        if (m_roomList != null) return;
        StartRoutine(GetRoomInfoNet());
    }

    private IEnumerator GetRoomInfoNet()
    {
        if (!HasUserId) yield break;
        var request = WebRequest.Get(URL_ROOT, RulePath);
        yield return request;
        if (Failed(request)) yield break;
        if (!Read(nameof(GetRoomInfoNet), request, SetRoomInfo)) yield break;
        S.GetRoomInfoEvent?.Invoke();
        GetTicketBack();
        GetCompetitionAwardList();
        GetRankAward();
    }

    /// <summary>Asks for the number of match players while none is known.</summary>
    public void GetPlayerSum()
    {
        if (m_playerSum > 0) return;
        StartRoutine(GetPlayerSumNet());
    }

    private IEnumerator GetPlayerSumNet()
    {
        if (!HasUserId) yield break;
        var request = WebRequest.Get(URL_ROOT, PlayerSumPath);
        yield return request;
        if (Failed(request)) yield break;
        var raise = false;
        if (!Read(nameof(GetPlayerSumNet), request, reply => raise = SetPlayerSum(reply))) yield break;
        if (raise) S.GetPlayerSumEvent?.Invoke(m_playerSum);
    }

    /// <summary>Asks to join a room; the ids are decimal texts, "0" for no pet or mount.</summary>
    public void ApplyPlay(int gameType, string nick, string role, string pet, string ride, string skin) =>
        StartRoutine(ApplyPlayNet(gameType, nick, role, pet, ride, skin));

    private IEnumerator ApplyPlayNet(int gameType, string nick, string role, string pet, string ride, string skin)
    {
        if (!HasUserId) yield break;
        OpenLoading();
        var form = SignedForm(("gameType", Decimal(gameType)), ("nickName", nick), ("pet", pet), ("ride", ride), ("role", role), ("skin", skin));
        var request = Post(ApplyPath, form);
        yield return request;
        if (Failed(request)) Quilix.ShowToast(StringZh.Txt("UIPVPJoinUnreachable"));
        else if (Read(nameof(ApplyPlayNet), request, SetApplyPlay) && !HandleNetError())
        {
            S.ApplyPlayEvent?.Invoke();
            ChangeLoop(PVPState.Search);
        }
        CloseLoading();
    }

    /// <summary>Registers the match nickname with the game web service.</summary>
    public void RegisterNick(string nickName)
    {
        if (string.IsNullOrEmpty(nickName)) return;
        StartRoutine(RegisterNickNet(nickName));
    }

    private IEnumerator RegisterNickNet(string nickName)
    {
        if (!HasUserId) yield break;
        OpenLoading();
        // The game web service takes the user id as a number; an id that is none cannot be sent.
        var user = UserId;
        var form = RequestEnvelope.Signed(user)
            .Channel()
            .Add("platform", GameController.SharedInstance?.m_platform ?? "")
            .Version()
            .Add("nick", nickName).Form;
        var request = WebRequest.Post(GameWebUrl, RegisterNickPath, form);
        yield return request;
        if (!Failed(request)) Read(nameof(RegisterNickNet), request, reply => SetRegisterNick(reply, nickName));
        CloseLoading();
    }

    /// <summary>Asks for the room state; the room id is not sent.</summary>
    public void GetRoomState(int gameType, string roomID, int score) => StartRoutine(GetRoomStateNet(gameType, roomID, score));

    private IEnumerator GetRoomStateNet(int gameType, string roomID, int score)
    {
        if (!HasUserId) yield break;
        m_isCheckingRoomState = true;
        var request = Post(RoomStatePath, SignedForm(("gameType", Decimal(gameType)), ("score", Decimal(score))));
        yield return request;
        m_isCheckingRoomState = false;
        if (Failed(request))
        {
            CountRoomStateFailure();
            yield break;
        }
        // a reply that does not read counts as a failed poll, so garbage ends in the network error as silence does
        var code = 0;
        var read = TryRead(nameof(GetRoomStateNet), request, reply =>
        {
            SetRoomState(reply);
            code = reply.ContainsKey("ret") ? Int(reply["ret"]) : 0;
        });
        if (read != ReadResult.Read)
        {
            CountRoomStateFailure();
            yield break;
        }
        if (HandleNetError()) yield break;
        if (code != 0 && m_state == PVPState.Result)
        {
            // the service holds no room for the player any more: waiting on is endless
            ChangeLoop(PVPState.None);
            S.ResultGoneEvent?.Invoke();
            yield break;
        }
        HandleRoomState();
        S.GetRoomStateEvent?.Invoke();
    }

    private void CountRoomStateFailure()
    {
        m_retryCnt++;
        if (m_retryCnt < m_maxRetryCnt || S.NetErrorEvent == null) return;
        m_retryCnt = 0;
        S.NetErrorEvent.Invoke();
    }

    /// <summary>Seconds between two sends of a match score the service could not be reached for.</summary>
    public const float UploadRetrySeconds = 5f;

    /// <summary>
    /// Sends the final score of a match run. A score the service could not be reached for is kept and sent again
    /// while the player waits for that room's result, until the service answers or the room is decided or left.
    /// </summary>
    public void UploadScore(int gameType, int score) => StartRoutine(UploadScoreNet(gameType, score));

    private IEnumerator UploadScoreNet(int gameType, int score)
    {
        if (!HasUserId) yield break;
        var room = m_curRoom;
        while (true)
        {
            var request = Post(UploadScorePath, SignedForm(("gameType", Decimal(gameType)), ("score", Decimal(score))));
            yield return request;
            if (!Failed(request) && TryRead(nameof(UploadScoreNet), request, reply => ReadRet(reply)) == ReadResult.Read)
            {
                if (!HandleNetError()) S.UploadScoreEvent?.Invoke();
                yield break;
            }
            yield return new WaitForRealSeconds(UploadRetrySeconds);
            if (m_state != PVPState.Result || m_curRoom != room) yield break;
        }
    }

    /// <summary>Fetches the match awards the service holds for the player, unless some are still being granted.</summary>
    public void GetCompetitionAwardList()
    {
        if (m_awardList is { Count: > 0 }) return;
        StartRoutine(GetCompetitionAwardListNet(null));
    }

    // With an award check's callback, the check learns whether the service answered (true) or not.
    private IEnumerator GetCompetitionAwardListNet(Action<bool>? answered)
    {
        if (!HasUserId) yield break;
        var request = Post(AwardListPath, SignedForm());
        yield return request;
        if (Failed(request))
        {
            answered?.Invoke(false);
            yield break;
        }
        var read = Read(nameof(GetCompetitionAwardListNet), request, SetAwardList);
        answered?.Invoke(read);
        if (read && m_awardList is { Count: > 0 }) GetCompetitionAward(m_awardList[0].m_roomID);
    }

    /// <summary>Confirms and grants the awards of one finished match, then goes on with the next.</summary>
    public void GetCompetitionAward(string roomID) => StartRoutine(GetCompetitionAwardNet(roomID));

    // A transport failure stops the chain with its entries pending; the service still holds them.
    private IEnumerator GetCompetitionAwardNet(string roomID)
    {
        if (!HasUserId) yield break;
        var request = Post(AwardPath, SignedForm(("roomId", roomID)));
        yield return request;
        if (Failed(request)) yield break;
        if (Read(nameof(GetCompetitionAwardNet), request, SetAward)) NextAward();
    }

    private IEnumerator GetNoticeListNet(string uid)
    {
        if (!HasUserId) yield break;
        OpenLoading();
        var request = Post(NoticePath, SignedForm());
        yield return request;
        if (!Failed(request) && Read(nameof(GetNoticeListNet), request, SetNoticeList) && !HandleNetError()) S.GetNoticeListEvent?.Invoke();
        CloseLoading();
    }

    /// <summary>Fetches and grants the ticket refunds the service holds.</summary>
    public void GetTicketBack() => StartRoutine(GetTicketBackNet());

    private IEnumerator GetTicketBackNet()
    {
        if (!HasUserId) yield break;
        var request = Post(TicketBackPath, SignedForm());
        yield return request;
        if (Failed(request)) yield break;
        Read(nameof(GetTicketBackNet), request, SetTicket);
    }

    private IEnumerator GetRankInfoNet(int propsType)
    {
        if (!HasUserId) yield break;
        OpenLoading();
        var request = Post(RankInfoPath, SignedForm(("propsType", Decimal(propsType))));
        yield return request;
        if (!Failed(request) && Read(nameof(GetRankInfoNet), request, SetRankInfo) && !HandleNetError()) S.GetRankInfoEvent?.Invoke();
        CloseLoading();
    }

    /// <summary>Fetches and grants the weekly ranking awards.</summary>
    public void GetRankAward() => StartRoutine(GetRankAwardNet());

    private IEnumerator GetRankAwardNet()
    {
        if (!HasUserId) yield break;
        var request = Post(RankAwardPath, SignedForm());
        yield return request;
        if (Failed(request)) yield break;
        Read(nameof(GetRankAwardNet), request, SetRankAward);
    }

    private enum ReadResult { Read, NotAnObject, Failed }

    /// <summary>Reads a reply; true only when it was a JSON object read to its end.</summary>
    private static bool Read(string routine, WebRequest request, Action<IDictionary<string, object?>> reader) =>
        TryRead(routine, request, reader) == ReadResult.Read;

    private static ReadResult TryRead(string routine, WebRequest request, Action<IDictionary<string, object?>> reader)
    {
        IDictionary<string, object?>? reply;
        try
        {
            reply = JsonCodec.Parse(request.Text) as IDictionary<string, object?>;
        }
        catch (JsonParseException)
        {
            reply = null;
        }
        if (reply == null)
        {
            Log.Warning(routine + "(): the reply is not a JSON object");
            return ReadResult.NotAnObject;
        }
        try
        {
            reader(reply);
            return ReadResult.Read;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or KeyNotFoundException or NullReferenceException)
        {
            // What was stored before the failure stays.
            Log.Warning(routine + "() error : " + e.Message);
            return ReadResult.Failed;
        }
    }
}
