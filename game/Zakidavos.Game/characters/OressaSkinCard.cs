using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>
/// One character's skin panel on the character screen: its skin entries, the skin cards built for the offered
/// ones in a centring grid, the worn skin, and the new marks that feed the character card's badge.
/// </summary>
public sealed partial class OressaSkinCard : Component
{
    /// <summary>Prefix of the panel's saved keys.</summary>
    public string writeName = "";
    public int nCharacterID;

    /// <summary>The game-start step has not yet visited this panel.</summary>
    public bool bFromGameStart = true;

    /// <summary>The skin whose look the character's own card shows; 0 for the character's own look.</summary>
    public int nChooseSkin;

    public List<OressaSkinScript> OressaSkinMenuPrefabList = new();
    public Grid? OressaSkinGrid;
    public UICenterOnChild? center;
    public List<OressaCharacterCard> _OressaSkinMenuPrefabList = new();

    private OressaSkinScript? Entry(int skinId)
    {
        foreach (var e in OressaSkinMenuPrefabList) if (e != null && e.attachmentID == skinId) return e;
        return null;
    }

    private OressaSkinScript? BuiltEntry(int skinId)
    {
        foreach (var c in _OressaSkinMenuPrefabList) if (c?.skin != null && c.skin.attachmentID == skinId) return c.skin;
        return null;
    }

    public List<int> DataToListVersion1()
    {
        var list = new List<int>();
        foreach (var c in _OressaSkinMenuPrefabList)
        {
            var e = c?.skin;
            if (e == null) continue;
            list.Add(e.attachmentID);
            list.Add(e.bNew ? 1 : 0);
            list.Add(e.bGet ? 1 : 0);
            list.Add(e.bFirstShowNew ? 1 : 0);
            list.Add(e.bActivate ? 1 : 0);
        }
        return list;
    }

    /// <summary>Whether a saved record (a list of numbers as read or saved) holds <see cref="DataToListVersion1"/>.</summary>
    public bool RecordMatches(object? saved)
    {
        if (saved is not List<object?> record) return false;
        var i = 0;
        foreach (var c in _OressaSkinMenuPrefabList)
        {
            var e = c?.skin;
            if (e == null) continue;
            if (!Holds(record, i, e.attachmentID) || !Holds(record, i + 1, e.bNew ? 1 : 0) || !Holds(record, i + 2, e.bGet ? 1 : 0)
                || !Holds(record, i + 3, e.bFirstShowNew ? 1 : 0) || !Holds(record, i + 4, e.bActivate ? 1 : 0))
                return false;
            i += 5;
        }
        return i == record.Count;
    }

    private static bool Holds(List<object?> record, int i, long value) => i < record.Count && record[i] is long v && v == value;

    /// <summary>Five values per skin; an owned skin takes its saved offer, one not owned keeps its scene value.</summary>
    public void ToDataVersion1(int[] values) => ReadFive(values, false);

    /// <summary>Five values per skin; a sprinter skin is offered exactly when it is owned.</summary>
    public void ToDataVersion1Kestrel(int[] values) => ReadFive(values, true);

    private void ReadFive(int[] v, bool sprinter)
    {
        for (var i = 0; i < v.Length; i += 5)
        {
            var id = v[i];
            int isNew = 1, get = 0;
            if (i + 2 < v.Length) { isNew = v[i + 1]; get = v[i + 2]; }
            var firstNew = i + 3 < v.Length ? v[i + 3] : 1;
            var activate = i + 4 < v.Length ? v[i + 4] : 0;
            var e = Entry(id);
            if (e == null) continue;
            if (sprinter) e.bActivate = get == 1;
            else if (get == 1) e.bActivate = activate == 1;
            e.bGet = get == 1;
            e.bNew = isNew == 1;
            e.bFirstShowNew = firstNew == 1;
        }
    }

    /// <summary>The older records of four values (three without the first-show mark); every listed skin is offered.</summary>
    public void ToData(int[] values) => ReadOld(values, false);

    public void ToDataKestrel(int[] values) => ReadOld(values, true);

    private void ReadOld(int[] v, bool sprinter)
    {
        if (v.Length == 0) return;
        var length = v.Length % 4 == 0 ? 4 : 3;
        for (var i = 0; i < v.Length; i += length)
        {
            var id = v[i];
            int isNew = 1, get = 0;
            if (i + 2 < v.Length) { isNew = v[i + 1]; get = v[i + 2]; }
            var firstNew = length == 4 && i + 3 < v.Length ? v[i + 3] : 1;
            var e = Entry(id);
            if (e == null) continue;
            e.bNew = isNew == 1;
            e.bGet = get == 1;
            e.bFirstShowNew = firstNew == 1;
            e.bActivate = !sprinter || get == 1;
        }
    }

    public OressaSkinScript? GetDefOressaCharCardByAttaID(int skinId) => Entry(skinId);

    public bool IsAttachmentIDExist(int skinId) => Entry(skinId) != null;

    public void SetGetByAttachmentID(int skinId, bool value)
    {
        var e = Entry(skinId);
        if (e != null) e.bGet = value;
    }

    public void SetNew(int skinId, bool value)
    {
        var e = Entry(skinId);
        if (e != null) e.bNew = value;
    }

    public void SetDefCardActivateByAttaID(int skinId, bool value)
    {
        var e = Entry(skinId);
        if (e != null) e.bActivate = value;
    }

    public OressaCharacterCard? GetCharacterCardByAttachmentID(int skinId)
    {
        foreach (var c in _OressaSkinMenuPrefabList) if (c?.skin != null && c.skin.attachmentID == skinId) return c;
        return null;
    }

    public bool IsHasSkin(int skinId) => BuiltEntry(skinId)?.bGet ?? false;

    public bool IsNew(int skinId) => BuiltEntry(skinId)?.bNew ?? false;

    public bool IsSkinActivateByAttachmentID(int skinId) => BuiltEntry(skinId)?.bActivate ?? false;

    public bool IsHasAnySkin()
    {
        foreach (var c in _OressaSkinMenuPrefabList) if (c?.skin is { bGet: true }) return true;
        return false;
    }
}
