using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>
/// The skin store: which skins the player owns, which are new, offered and worn, per character with skins. Grants
/// from anywhere go through its queue of skin operations ("ReadyToDo"), carried out on the panel holding the skin
/// as soon as one is loaded and saved with the profile until then; questions about ownership read the saved
/// records plus the queue, so they work with no panel loaded.
/// </summary>
public sealed partial class CharacterSkinCardPanelManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CharacterSkinCardPanelManager? SharedInstance;
        public Dictionary<int, OressaSkinCard> SkinCardPanels = new();
    }

    private static Shared S => World.State<Shared>();

    public static CharacterSkinCardPanelManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The registered panel of each character, in registration order.</summary>
    public static Dictionary<int, OressaSkinCard> SkinCardPanels { get => S.SkinCardPanels; set => S.SkinCardPanels = value; }

    /// <summary>The "CharacterSkin" content: as loaded, brought up to date at every save.</summary>
    public OrderedDict skinInfoFromDataFile = new();

    /// <summary>The skin card template every panel builds its cards from.</summary>
    public Template? OressaCardPrefab;

    /// <summary>The queue: per skin id, its operation codes without repeats, in insertion order.</summary>
    public readonly List<KeyValuePair<int, List<int>>> readyToDoWhenReadData = new();

    /// <summary>The current format of the saved skin records.</summary>
    public int Version = 1;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    private static int ProfileSkinFormat => GameProfile.SharedInstance?.nCharacterSkinVersion ?? 1;

    public static bool IsExistSkin(int skinId) => Enum.IsDefined(typeof(SkinIDEnum), skinId);

    private List<int>? QueuedFor(int skinId)
    {
        foreach (var kv in readyToDoWhenReadData) if (kv.Key == skinId) return kv.Value;
        return null;
    }

    private bool Queued(int skinId, SkinOPEnum op)
    {
        var list = QueuedFor(skinId);
        if (list == null) return false;
        foreach (var code in list) if (AsOp(code) == op) return true;
        return false;
    }

    private static SkinOPEnum AsOp(int code) => Enum.IsDefined(typeof(SkinOPEnum), code) ? (SkinOPEnum)code : SkinOPEnum.Null;

    /// <summary>The saved record of a skin, as its values, or null.</summary>
    private int[]? SavedRecord(int skinId)
    {
        foreach (var kv in skinInfoFromDataFile)
        {
            if (!kv.Key.EndsWith("SkinID", StringComparison.Ordinal) || kv.Value is not System.Collections.IList array) continue;
            var length = ProfileSkinFormat == Version ? 5 : array.Count % 4 == 0 ? 4 : 3;
            for (var i = 0; i < array.Count; i += length)
            {
                if (JSONTools.ReadInt(array[i]) != skinId) continue;
                var record = new int[Math.Min(length, array.Count - i)];
                for (var k = 0; k < record.Length; k++) record[k] = JSONTools.ReadInt(array[i + k]);
                return record;
            }
        }
        return null;
    }

    public bool IsHasSkin(int skinId)
    {
        if (Queued(skinId, SkinOPEnum.Get_True) || Queued(skinId, SkinOPEnum.BuySucceed)) return true;
        var record = SavedRecord(skinId);
        return record is { Length: > 2 } && record[2] == 1;
    }

    public bool IsActiveSkin(int skinId)
    {
        if (Queued(skinId, SkinOPEnum.Active_True)) return true;
        if (Queued(skinId, SkinOPEnum.Active_False)) return false;
        var record = SavedRecord(skinId);
        if (record == null) return false;
        return record.Length < 5 || record[4] == 1;
    }

    /// <summary>Queues an operation on a skin (once) and carries out the queue on every live panel.</summary>
    public void SetReadyToDoSkinInfo(int skinId, int op)
    {
        if (!IsExistSkin(skinId)) return;
        var list = QueuedFor(skinId);
        if (list == null)
        {
            list = new List<int>();
            readyToDoWhenReadData.Add(new KeyValuePair<int, List<int>>(skinId, list));
        }
        if (!list.Contains(op)) list.Add(op);
        foreach (var panel in SkinCardPanels.Values.ToList())
            if (Exists(panel)) DoReadyToDoWhenReadData(panel);
    }

    public void SetReadyToDoSkinInfo(SkinIDEnum skin, SkinOPEnum op) => SetReadyToDoSkinInfo((int)skin, (int)op);

    public static OressaSkinCard? GetLoadedSkinCard(int characterId) =>
        SkinCardPanels.TryGetValue(characterId, out var panel) ? panel : null;

    public static void SetToDic(int characterId, OressaSkinCard panel) => SkinCardPanels[characterId] = panel;

    /// <summary>Carries out the queued operations of the skins this panel holds, then schedules the save.</summary>
    public void DoReadyToDoWhenReadData(OressaSkinCard? panel)
    {
        if (!Exists(panel))
        {
            Log.Error("Miss OressaSkinCard in function DoReadyToDoWhenReadData");
            return;
        }
        var done = new List<int>();
        var refresh = false;
        foreach (var (skinId, codes) in readyToDoWhenReadData.ToList())
        {
            if (skinId == 0)
            {
                foreach (var code in codes.ToList()) if (AsOp(code) == SkinOPEnum.GameStartUpdate) GameStartStep();
                done.Add(skinId);
                continue;
            }
            if (!panel!.IsAttachmentIDExist(skinId)) continue;
            foreach (var code in codes.ToList())
            {
                switch (AsOp(code))
                {
                    case SkinOPEnum.Get_True:
                        OfferGranted(panel, skinId);
                        panel.SetGetByAttachmentID(skinId, true);
                        refresh = true;
                        break;
                    case SkinOPEnum.New_True: panel.SetNew(skinId, true); refresh = true; break;
                    case SkinOPEnum.BuySucceed:
                        OfferGranted(panel, skinId);
                        panel.GetCharacterCardByAttachmentID(skinId)?.BuyOressaSkinSucceed();
                        break;
                    case SkinOPEnum.Active_True: panel.SetDefCardActivateByAttaID(skinId, true); break;
                    case SkinOPEnum.Active_False: panel.SetDefCardActivateByAttaID(skinId, false); break;
                    case SkinOPEnum.SendCollectMsgToTalkingData: ReportUnlock(panel, skinId); break;
                }
            }
            done.Add(skinId);
        }
        if (refresh) panel!.UpdateAllUI();
        if (!IsInvoking(nameof(GotoSaveFile))) Invoke(nameof(GotoSaveFile), 0.5f);
        readyToDoWhenReadData.RemoveAll(kv => done.Contains(kv.Key));
    }

    /// <summary>
    /// A granted skin without a card (not offered, like a sprinter skin saved while not owned) is offered and
    /// gets its card, since only skins with cards are saved: otherwise the grant would be lost at the next save.
    /// </summary>
    private static void OfferGranted(OressaSkinCard panel, int skinId)
    {
        if (panel.GetCharacterCardByAttachmentID(skinId) != null) return;
        panel.SetDefCardActivateByAttaID(skinId, true);
        panel.InitOressaCardPrefab();
    }

    private static void ReportUnlock(OressaSkinCard panel, int skinId)
    {
        var card = panel.GetCharacterCardByAttachmentID(skinId);
        if (card?.skin?.OressaSkinMenuPrefab == null || card.CharacterNode == null) return;
        var script = card.CharacterNode.Object.GetComponentInChildren<OressaScript>(true);
        if (script == null) return;
        var product = Enum.IsDefined(typeof(Quilix.ProductsEnum), script.SkinProductsID)
            ? ((Quilix.ProductsEnum)script.SkinProductsID).ToString() : script.SkinProductsID.ToString(CultureInfo.InvariantCulture);
        Quilix.CollectableUnlockTrackEvent(product);
    }

    /// <summary>The deferred save: waits, 0.5 s at a time, until the profile has loaded its data.</summary>
    public void GotoSaveFile()
    {
        CancelInvoke(nameof(GotoSaveFile));
        var profile = GameProfile.SharedInstance;
        if (profile is { LoadedProfileData: true }) profile.Serialize();
        else Invoke(nameof(GotoSaveFile), 0.5f);
    }

    private static bool Exists(OressaSkinCard? panel) => panel != null && Component.Exists(panel);
}
