using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The phone-card fragment activity: four fragment kinds placed on the track by the service's weights, at most one
/// new fragment of each kind a run, submitted after the run; holding all four claims a phone-credit prize.
/// </summary>
public sealed class PhoneCardManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PhoneCardManager SharedInstance = new();
        public bool isShowEntityActivity;
    }

    private static Shared S => World.State<Shared>();

    public const string phoneCardActivityUrl = "entity/readEntityActivity";
    public const string phoneCardSubmitInfoUrl = "entity/submit";
    public const string phoneCardSubmitTelUrl = "entity/submitTel";

    public static PhoneCardManager SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Set once the fragment models and the card picture are loaded; fragments are placed only while it holds.</summary>
    public static bool isShowEntityActivity { get => S.isShowEntityActivity; set => S.isShowEntityActivity = value; }

    public List<PhoneCardDebris> phoneCardDebris = new();
    public string telNum = "";
    public string modleDownLoadUrl = "";
    public Template? liziTemplate;

    /// <summary>The fragment models by kind (1 to 4), once loaded.</summary>
    public readonly Dictionary<int, SceneObject> CardModels = new();

    public Texture? CardPicture;
    public bool isGetPhoneCardA, isGetPhoneCardB, isGetPhoneCardC, isGetPhoneCardD;
    public int phoneCardACount, phoneCardBCount, phoneCardCCount, phoneCardDCount;
    public int receiveNum;

    /// <summary>How often the in-run pickup tip has been asked for.</summary>
    public int InGameTipsShown { get; private set; }

    private static UIPhoneCardCollectionController? View => UIPhoneCardCollectionController.sharedInstance;

    private static Routine? Run(IEnumerator routine) => UIManager.SharedInstance?.StartRoutine(routine);

    public Routine? ReadEntityActivity(string payType) => Run(_ReadEntityActivity(payType));

    public Routine? SubmitInfo(string payType) => Run(_SubmitInfo(payType));

    public Routine? SubmitTel(string payType) => Run(_SubmitTel(payType));

    public Routine? DownLoadModle(string url) => Run(_DownLoadModle(url));

    public bool IsCollectAllPhoneCard() => phoneCardACount > 0 && phoneCardBCount > 0 && phoneCardCCount > 0 && phoneCardDCount > 0;

    /// <summary>The n-th fragment kind listed gives the weight of pickup kind n (A to D); a missing one weighs 0.</summary>
    public void UpdateProbability()
    {
        if (BonusItemProtoData.SharedInstance is not { } tuning) return;
        int W(int n) => n < phoneCardDebris.Count ? phoneCardDebris[n].Probability : 0;
        tuning.ProbabilityPhoneCardA = W(0);
        tuning.ProbabilityPhoneCardB = W(1);
        tuning.ProbabilityPhoneCardC = W(2);
        tuning.ProbabilityPhoneCardD = W(3);
    }

    /// <summary>Shows the in-run tip that a fragment lies ahead: it slides in, stays 2 s and slides back out.</summary>
    public void ShowInGameTips()
    {
        InGameTipsShown++;
        if (View?.phoneCardTipsLabel is not { } label) return;
        label.Text = StringZh.Txt("UIPhoneCard_5");
        label.Object.SetActive(true);
        if (_tips != null) UIManager.SharedInstance?.StopRoutine(_tips);
        _tips = Run(AnimateShowTips(label));
    }

    private Routine? _tips;

    private IEnumerator AnimateShowTips(Label label)
    {
        label.Transform.LocalPosition = new Vector3(0, 50, 0);
        TweenPosition.Begin(label.Object, 0.25f, new Vector3(0, -400, 0));
        yield return new WaitForSeconds(2f);
        var back = TweenPosition.Begin(label.Object, 0.25f, new Vector3(0, 50, 0));
        back.SetOnFinished(_ => HideShowTips());
    }

    public void HideShowTips() => View?.phoneCardTipsLabel?.Object.SetActive(false);

    private static string? UserId => GameProfile.NumericUserIdText();

    private static WebRequest Post(string path, string userId, string extraName, string? extra, string payType)
    {
        var form = new RequestEnvelope(userId).Id().User()
            .Sign(Quilix.GetChannelNumber() + Quilix.GetVersionName() + (extra ?? ""))
            .Version().Channel().Form;
        if (extra != null) form.Add(extraName, extra);
        form.Add("payType", payType);
        KitSettings.Register();
        return WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), path, form);
    }

    private static IDictionary<string, object?>? Reply(WebRequest request)
    {
        if (request.Error.Length > 0 || !request.Text.Contains("code", StringComparison.Ordinal)) return null;
        try
        {
            return JsonCodec.Parse(request.Text) as IDictionary<string, object?>;
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    private static int Code(IDictionary<string, object?> reply) =>
        ServerAmount.Read(reply, "code", int.MinValue, int.MaxValue);

    private static string Day(string stamp)
    {
        if (!Timetools.GetInstance().TryGetNoralTime(stamp, out var d)) return "";
        return d.ToString("MM", CultureInfo.InvariantCulture) + "月" + d.ToString("dd", CultureInfo.InvariantCulture) + "日";
    }

    // Fragment kinds in list order; entries that are no object are passed over, a missing figure is 0.
    private static List<PhoneCardDebris> ReadDebris(IList<object?> list)
    {
        var kinds = new List<PhoneCardDebris>();
        foreach (var d in list.OfType<IDictionary<string, object?>>())
            kinds.Add(new PhoneCardDebris
            {
                ID = ServerAmount.ReadOr(d, "debrisId", 0, int.MaxValue, 0),
                Name = d.TryGetValue("debrisName", out var n) ? JsonValue.Text(n) : "",
                Probability = ServerAmount.ReadOr(d, "debrisProbability", 0, ServerAmount.MaxCount, 0),
            });
        return kinds;
    }

    private void SetDebris(List<PhoneCardDebris> kinds)
    {
        phoneCardDebris.Clear();
        phoneCardDebris.AddRange(kinds);
        UpdateProbability();
    }

    /// <summary>An activity reply read whole before any of it is used; null members were not in the reply.</summary>
    private sealed class ActivityReply
    {
        public IDictionary<string, object?>? List;
        public List<PhoneCardDebris>? Debris;
        public string? ImageUrl;
        public int[]? Held;
        public int? Received;
    }

    private static ActivityReply ReadActivity(IDictionary<string, object?> data)
    {
        var read = new ActivityReply();
        if (data.TryGetValue("list", out var listValue) && listValue is IDictionary<string, object?> list)
        {
            read.List = list;
            if (list.TryGetValue("goods", out var goodsValue) && goodsValue is IDictionary<string, object?> goods)
            {
                read.Debris = goods.TryGetValue("debris", out var debris) && debris is IList<object?> debrisList ? ReadDebris(debrisList) : new List<PhoneCardDebris>();
                if (goods.TryGetValue("imgUrl", out var img)) read.ImageUrl = JsonValue.Text(img);
            }
        }
        if (data.TryGetValue("userInfo", out var userValue))
        {
            read.Held = new int[4];
            if (userValue is IDictionary<string, object?> user)
            {
                for (var k = 0; k < 4; k++)
                    read.Held[k] = ServerAmount.ReadOr(user, (k + 1).ToString(CultureInfo.InvariantCulture), 0, ServerAmount.MaxCount, 0);
                if (user.ContainsKey("receiveNum")) read.Received = ServerAmount.Read(user, "receiveNum", 0, ServerAmount.MaxCount);
            }
        }
        return read;
    }

    public IEnumerator _ReadEntityActivity(string payType)
    {
        if (UserId is not { } userId) yield break;
        var request = Post(phoneCardActivityUrl, userId, "", null, payType);
        yield return request;
        if (Reply(request) is not { } reply || !reply.TryGetValue("data", out var dataValue) || dataValue is not IDictionary<string, object?> data) yield break;
        ActivityReply read;
        try
        {
            read = ReadActivity(data);
        }
        catch (BadReplyException e)
        {
            // a count or weight out of its range refuses the whole reply: the view and the counts stay as they were
            Log.Warning("entity/readEntityActivity: " + e.Message);
            yield break;
        }
        if (read.List is { } list && View is { } view)
        {
            if (list.TryGetValue("title", out var title) && view.titleLabel != null) view.titleLabel.Text = JsonValue.Text(title);
            // an unreadable time leaves its date empty
            if (list.TryGetValue("startTime", out var start) && view.startTimeLable != null) view.startTimeLable.Text = Day(JsonValue.Text(start));
            if (list.TryGetValue("endTime", out var end) && view.endTimeLabel != null) view.endTimeLabel.Text = Day(JsonValue.Text(end));
            if (list.TryGetValue("content", out var content)) view.ui_Rule?.SetRule(JsonValue.Text(content));
        }
        if (read.Debris != null) SetDebris(read.Debris);
        if (read.ImageUrl != null)
        {
            modleDownLoadUrl = read.ImageUrl;
            DownLoadModle(modleDownLoadUrl + "/PhoneCard/PhoneCard.unity3d");
        }
        if (read.Held is { } held) (phoneCardACount, phoneCardBCount, phoneCardCCount, phoneCardDCount) = (held[0], held[1], held[2], held[3]);
        if (read.Received is { } received) receiveNum = received;
    }

    /// <summary>The run's fragments as "1:a,2:b,3:c,4:d".</summary>
    public static string DebrisText()
    {
        var v = View;
        return string.Create(CultureInfo.InvariantCulture, $"1:{v?.currentCardACount ?? 0},2:{v?.currentCardBCount ?? 0},3:{v?.currentCardCCount ?? 0},4:{v?.currentCardDCount ?? 0}");
    }

    public IEnumerator _SubmitInfo(string payType)
    {
        if (UserId is not { } userId) yield break;
        var request = Post(phoneCardSubmitInfoUrl, userId, "debris", DebrisText(), payType);
        yield return request;
        if (Reply(request) is not { } reply) yield break;
        bool accepted;
        List<PhoneCardDebris>? kinds;
        try
        {
            accepted = reply.ContainsKey("code") && Code(reply) == 0;
            kinds = reply.TryGetValue("data", out var data) && data is IList<object?> list ? ReadDebris(list) : null;
        }
        catch (BadReplyException e)
        {
            // refused whole: the run's fragments stay to be sent again
            Log.Warning("entity/submit: " + e.Message);
            yield break;
        }
        if (accepted && View is { } v)
        {
            phoneCardACount += v.currentCardACount;
            phoneCardBCount += v.currentCardBCount;
            phoneCardCCount += v.currentCardCCount;
            phoneCardDCount += v.currentCardDCount;
            v.ClearCurrentCardCount();
        }
        if (kinds != null) SetDebris(kinds);
    }

    public IEnumerator _SubmitTel(string payType)
    {
        if (UserId is not { } userId) yield break;
        var request = Post(phoneCardSubmitTelUrl, userId, "tel", telNum, payType);
        yield return request;
        if (request.Error.Length > 0) yield break;
        var view = View;
        view?.PrepareClaimTip();
        var ok = false;
        try
        {
            ok = JsonCodec.Parse(request.Text) is IDictionary<string, object?> reply && reply.ContainsKey("code") && Code(reply) == 0;
        }
        catch (FormatException)
        {
            ok = false;
        }
        if (ok)
        {
            // a claim uses one of each kind; a kind not held stays at 0
            phoneCardACount = Math.Max(0, phoneCardACount - 1);
            phoneCardBCount = Math.Max(0, phoneCardBCount - 1);
            phoneCardCCount = Math.Max(0, phoneCardCCount - 1);
            phoneCardDCount = Math.Max(0, phoneCardDCount - 1);
            receiveNum++;
            view?.UpdateUI();
            view?.SetClaimTip(StringZh.Txt("UIPhoneCard_3"), new Color(1, 1, 1, 1));
        }
        else view?.SetClaimTip(StringZh.Txt("UIPhoneCard_4"), new Color(1, 0, 0, 1));
        view?.ShowGetAwardTipEffect();
    }

    /// <summary>
    /// Loads the activity's bundle (cache version 55, downloaded from the content root when not cached): its four
    /// fragment models dress the fragment pickups (pool entries 36 to 39) with the particle effect, and its card
    /// picture shows in the collection view and the post-run notice. Only then is the activity shown.
    /// </summary>
    public IEnumerator _DownLoadModle(string url)
    {
        var request = RemoteBundles.Load(url, 55);
        yield return request;
        if (request.Error.Length > 0 || request.Bundle is not { } bundle) yield break;
        for (var k = 1; k <= 4; k++)
        {
            var kind = BonusItemType.PhoneCardA + (k - 1);
            var entry = (int)kind < BonusItem.sTemplates.Count ? BonusItem.sTemplates[(int)kind] : null;
            if (entry == null || BonusItem.Dress is not { } dress
                || bundle.LoadAsset<Template>("card_" + k.ToString(CultureInfo.InvariantCulture)) is not { } model) continue;
            var copy = model.Instantiate();
            if (liziTemplate != null)
            {
                var lizi = liziTemplate.Instantiate();
                lizi.Transform.SetParent(copy.Transform, false);
                lizi.Transform.LocalScale = new Vector3(4, 4, 4);
                lizi.Transform.LocalPosition = Vector3.Zero;
            }
            var pickup = dress(kind, copy);
            pickup.Transform.SetParent(entry.Pool.Transform, false);
            pickup.SetActive(false);
            if (CardModels.TryGetValue(k, out var old) && old != pickup) SceneObject.Destroy(old);
            entry.Pool.SetTemplate(entry, pickup);
            CardModels[k] = pickup;
        }
        CardPicture = bundle.Contains("phonecard") ? bundle.LoadAsset<Texture>("phonecard") : null;
        View?.SetCardPicture(CardPicture);
        UIManager.SharedInstance?.exchangeDialog?.SetPhoneCardPicture(CardPicture);
        isShowEntityActivity = true;
        bundle.Unload(false);
    }
}
