using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

public sealed partial class CharacterSkinCardPanelManager
{
    private static string RecordKey(OressaSkinCard panel) => panel.writeName + "SkinID";
    private static string WornKey(OressaSkinCard panel) => panel.writeName + "SelectSkin";

    /// <summary>A panel was created: register it, read its records, build its cards, read the worn skin, carry out the queue.</summary>
    public void OnPanelCreated(OressaSkinCard panel)
    {
        // A panel that replaces an earlier one of its character (the definitions were rebuilt) takes over that
        // panel's state, or whatever the earlier one had carried out since the last save would be lost.
        if (SkinCardPanels.TryGetValue(panel.nCharacterID, out var earlier) && earlier != panel) KeepRecords(earlier);
        SetToDic(panel.nCharacterID, panel);
        ReadDataFromSkinInfo(panel);
        panel.InitOressaCardPrefab();
        ReadChooseFromSkinInfo(panel);
        DoReadyToDoWhenReadData(panel);
    }

    public void ReadDataFromSkinInfo(OressaSkinCard panel)
    {
        if (!skinInfoFromDataFile.TryGetValue(RecordKey(panel), out var value) || value is not System.Collections.IList array) return;
        var values = new int[array.Count];
        for (var i = 0; i < values.Length; i++) values[i] = JSONTools.ReadInt(array[i]);
        var sprinter = RecordKey(panel) == "KestrelSkinID";
        if (ProfileSkinFormat == Version)
        {
            if (sprinter) panel.ToDataVersion1Kestrel(values);
            else panel.ToDataVersion1(values);
        }
        else if (sprinter) panel.ToDataKestrel(values);
        else panel.ToData(values);
    }

    /// <summary>The saved worn skin; one without a built card reads as the character's own look.</summary>
    public void ReadChooseFromSkinInfo(OressaSkinCard panel)
    {
        if (!skinInfoFromDataFile.TryGetValue(WornKey(panel), out var value)) return;
        panel.nChooseSkin = JSONTools.ReadInt(value);
        if (panel.GetCharacterCardByAttachmentID(panel.nChooseSkin) == null) panel.nChooseSkin = 0;
    }

    /// <summary>Rebuilds the skin cards of every registered panel.</summary>
    public void InitAllCardPrefab()
    {
        foreach (var panel in SkinCardPanels.Values) if (Exists(panel)) panel.InitOressaCardPrefab();
    }

    private void KeepRecords(OressaSkinCard panel)
    {
        var list = new List<object?>();
        foreach (var v in panel.DataToListVersion1()) list.Add((long)v);
        skinInfoFromDataFile[RecordKey(panel)] = list;
        skinInfoFromDataFile[WornKey(panel)] = (long)panel.nChooseSkin;
        if (GameProfile.SharedInstance is { } profile) profile.nCharacterSkinVersion = Version;
    }

    // Explicit, so the key table is built with the first manager, never at the first save of a run.
    static CharacterSkinCardPanelManager()
    {
    }

    // The queue's member inside "CharacterSkin", next to the panels' records.
    private const string QueueKey = "ReadyToDo";

    /// <summary>
    /// The saved key, shared by both writers and the reader: each panel's records and worn skin, then the queue;
    /// records of panels not loaded stay as loaded. Older saves kept the records at the top level, without a queue.
    /// </summary>
    public static readonly SaveFields<CharacterSkinCardPanelManager> SaveKeys = new(
        SaveFields<CharacterSkinCardPanelManager>.Custom("CharacterSkin", static (m, d, k) =>
        {
            m.UpdateSkinInfo();
            d[k] = m.skinInfoFromDataFile;
        }, static (m, w, k) =>
        {
            m.UpdateSkinInfo();
            w.Member(k, m.skinInfoFromDataFile);
        }, static (m, d, k) =>
        {
            if (d.TryGetValue(k, out var skins) && skins is IDictionary<string, object?> skinDict) m.ReadDataToTempFromDict(skinDict);
            else m.ReadDataFromDictToTemp(d);
        }));

    public void SaveDataToJson(OrderedDict profileDict) => SaveKeys.Put(this, profileDict);

    /// <summary>Writes the member <see cref="SaveDataToJson"/> sets, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w) => SaveKeys.Write(this, w);

    public void ReadProfile(IDictionary<string, object?> profileDict) => SaveKeys.Read(this, profileDict);

    // Brings the records up to date. A record, worn skin or queue that has not changed since it was last set keeps
    // its value, so a save made during a run makes nothing new.
    private void UpdateSkinInfo()
    {
        var profile = GameProfile.SharedInstance;
        foreach (var panel in SkinCardPanels.Values)
        {
            var (record, _) = KeysOf(panel);
            if (!skinInfoFromDataFile.TryGetValue(record, out var saved) || !panel.RecordMatches(saved))
            {
                var list = new List<object?>();
                foreach (var v in panel.DataToListVersion1()) list.Add((long)v);
                skinInfoFromDataFile[record] = list;
            }
            if (profile != null) profile.nCharacterSkinVersion = Version;
        }
        foreach (var panel in SkinCardPanels.Values)
        {
            var (_, worn) = KeysOf(panel);
            if (!skinInfoFromDataFile.TryGetValue(worn, out var saved) || saved is not long l || l != panel.nChooseSkin)
                skinInfoFromDataFile[worn] = (long)panel.nChooseSkin;
        }
        if (readyToDoWhenReadData.Count == 0 && skinInfoFromDataFile.TryGetValue(QueueKey, out var kept) && kept is OrderedDict { Count: 0 })
            return;
        var queue = new OrderedDict();
        foreach (var (skin, codes) in readyToDoWhenReadData)
        {
            var list = new List<object?>();
            foreach (var c in codes) list.Add((long)c);
            queue[skin.ToString(System.Globalization.CultureInfo.InvariantCulture)] = list;
        }
        skinInfoFromDataFile[QueueKey] = queue;
    }

    // The two record keys of a panel, made once per name.
    private readonly Dictionary<string, (string Record, string Worn)> _keys = new(StringComparer.Ordinal);

    private (string Record, string Worn) KeysOf(OressaSkinCard panel)
    {
        if (!_keys.TryGetValue(panel.writeName, out var keys))
            _keys[panel.writeName] = keys = (RecordKey(panel), WornKey(panel));
        return keys;
    }

    /// <summary>The loaded records and the queue as they are now, for <see cref="PutBack"/> after a read that failed.</summary>
    public (OrderedDict Records, List<KeyValuePair<int, List<int>>> Queue) Keep()
    {
        var records = new OrderedDict();
        foreach (var kv in skinInfoFromDataFile) records[kv.Key] = kv.Value;
        var queue = readyToDoWhenReadData.Select(e => new KeyValuePair<int, List<int>>(e.Key, new List<int>(e.Value))).ToList();
        return (records, queue);
    }

    /// <summary>Puts back what <see cref="Keep"/> took: a skin queued only by the failed read is no longer owned.</summary>
    public void PutBack((OrderedDict Records, List<KeyValuePair<int, List<int>>> Queue) kept)
    {
        skinInfoFromDataFile = kept.Records;
        readyToDoWhenReadData.Clear();
        readyToDoWhenReadData.AddRange(kept.Queue);
    }

    /// <summary>Takes over the loaded records and its queue (an entry replaces the queued one of its skin).</summary>
    public void ReadDataToTempFromDict(IDictionary<string, object?> skinDict)
    {
        var copy = new OrderedDict();
        foreach (var kv in skinDict) copy[kv.Key] = kv.Value;
        skinInfoFromDataFile = copy;
        if (!skinDict.TryGetValue(QueueKey, out var q) || q is not IDictionary<string, object?> queue) return;
        foreach (var kv in queue)
        {
            if (!int.TryParse(kv.Key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var skin)) continue;
            var codes = new List<int>();
            if (kv.Value is System.Collections.IList array) foreach (var c in array) codes.Add(JSONTools.ReadInt(c));
            readyToDoWhenReadData.RemoveAll(e => e.Key == skin);
            readyToDoWhenReadData.Add(new KeyValuePair<int, List<int>>(skin, codes));
        }
    }

    /// <summary>Older saves kept each panel's records at the top level, without a queue.</summary>
    public void ReadDataFromDictToTemp(IDictionary<string, object?> profileDict)
    {
        foreach (var kv in profileDict)
            if (kv.Key.EndsWith("SkinID", StringComparison.Ordinal) || kv.Key.EndsWith("SelectSkin", StringComparison.Ordinal))
                skinInfoFromDataFile[kv.Key] = kv.Value;
    }

    /// <summary>Puts the worn skins on again when the character screen first opens from the main menu.</summary>
    public void DoSkinCardUpdateFromGameStart()
    {
        if (GameProfile.SharedInstance?.UseOldCharacterLoader ?? true) GameStartStep();
        else SetReadyToDoSkinInfo(0, (int)SkinOPEnum.GameStartUpdate);
    }

    private void GameStartStep()
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        foreach (var panel in SkinCardPanels.Values.ToList())
        {
            if (!Exists(panel)) continue;
            var grid = panel.OressaSkinGrid?.Object;
            grid?.SetActive(true);
            if (panel.bFromGameStart && panel.nChooseSkin != 0)
            {
                if (screen != null)
                {
                    screen.UsingSkinGrid = panel.OressaSkinGrid;
                    screen.CharacterGrid?.Object.SetActive(false);
                }
                grid?.SetActive(true);
                panel.ClearGetsNew();
                panel.ClearFirstNew();
                GameProfile.SharedInstance?.Serialize();
                panel.UpdateAllState();
                panel.UpdateAllUI();
                panel.GetCharacterCardByAttachmentID(panel.nChooseSkin)?.OnChooseCharacter();
            }
            panel.bFromGameStart = false;
            grid?.SetActive(false);
        }
    }
}
