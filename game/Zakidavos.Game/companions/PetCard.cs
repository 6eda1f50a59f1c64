using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>
/// The pet registry: every pet of the game, the pets the player owns and the one "called" pet that follows the runner.
/// The same component drives the pet panel of the character screen.
/// </summary>
public sealed partial class PetCard : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PetCard? sharedInstance;
        public object? _carriedList;
        public object? _carriedOld;
    }

    private static Shared S => World.State<Shared>();

    public static PetCard? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public GamePlayer? gamePlayer;

    /// <summary>The pet templates in scene order.</summary>
    public List<PetShow> PetShowPrefabList = new();

    private readonly List<PetShow> _petShowList = new();

    /// <summary>The cards made from the activated templates; empty until the pet panel is first opened.</summary>
    public List<PetShow> PetShowList => _petShowList;

    /// <summary>The owned pets in the order read or granted; its entries are templates.</summary>
    public List<PetShow> PetBuyList = new();

    /// <summary>The runner's pet anchor; its visual is the called pet's model.</summary>
    public GamePet? PetPoint;

    public PetShow? PetCall;

    private int _newPetCount;
    public int NewPetCount { get => _newPetCount; set => _newPetCount = value; }
    public int newPetCount { get => _newPetCount; set => _newPetCount = value; }
    public int OldPetCount;
    public bool IsReadFormDict;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    // ----- saving -----
    // Explicit, so the key table is built with the first pet registry, never at the first save of a run.
    static PetCard()
    {
        CharacterCard.NewPetCount = static () => sharedInstance?.NewPetCount ?? 0;
    }

    // With no registry (the owner is null) the blocks read are carried through unchanged.
    private static readonly SaveField<PetCard?> OldCountKey = SaveFields<PetCard?>.Custom("OldPetCount",
        static (o, d, k) => d[k] = o != null ? o.OldPetCount : _carriedOld ?? 0,
        static (o, w, k) =>
        {
            w.Key(k);
            if (o != null) w.Value(o.OldPetCount);
            else if (_carriedOld != null) w.Value(_carriedOld);
            else w.Value(0);
        },
        static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var old)) return;
            if (o == null) _carriedOld = old;
            else if (int.TryParse(JsonValue.Text(old), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) o.OldPetCount = n;
        });

    private static readonly SaveField<PetCard?> BuyListKey = SaveFields<PetCard?>.Custom("PetBuyList",
        static (o, d, k) => d[k] = o != null ? o.ToDict() : _carriedList ?? new OrderedDict(),
        static (o, w, k) =>
        {
            if (o != null)
            {
                WritePets(w, k, o.PetBuyList);
                return;
            }
            w.Key(k);
            if (_carriedList != null) w.Value(_carriedList);
            else
            {
                w.BeginObject();
                w.EndObject();
            }
        },
        static (o, d, k) =>
        {
            if (!d.TryGetValue(k, out var value)) return;
            if (o == null)
            {
                _carriedList = value;
                return;
            }
            if (value is not IDictionary<string, object?> list)
            {
                o._unreadableBuyList = true;
                return;
            }
            o.PetBuyList.Clear();
            foreach (var pet in o.PetShowPrefabList)
            {
                pet.IsBuy = false;
                pet.IsCalled = false;
                if (!list.TryGetValue(Key(pet.nPetID), out var entryValue) || entryValue is not IDictionary<string, object?> entry) continue;
                pet.IsBuy = ParseBool(entry, "IsBuy");
                pet.IsCalled = ParseBool(entry, "IsCalled");
                if (entry.TryGetValue("PetID", out var id) && int.TryParse(JsonValue.Text(id), NumberStyles.Integer, CultureInfo.InvariantCulture, out var petId))
                    pet.nPetID = petId;
                o.PetBuyList.Add(pet);
                if (pet.IsBuy) ReportOwnedPet();
                if (pet.IsCalled) o.ChangePet(pet);
            }
        });

    /// <summary>The two saved keys, shared by the dictionary, the streamed writer and the reader.</summary>
    public static readonly SaveFields<PetCard?> SaveKeys = new(OldCountKey, BuyListKey);

    private bool _unreadableBuyList;

    // The list first: one that is not a table stops the read before the count.
    public void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        IsReadFormDict = true;
        _unreadableBuyList = false;
        BuyListKey.Read(this, dict);
        if (_unreadableBuyList) return;
        OldCountKey.Read(this, dict);
        NewPetCount = PetShowPrefabList.Count - OldPetCount;
    }

    public void AddDataToJson(OrderedDict dict) => SaveKeys.Put(this, dict);

    public OrderedDict ToDict()
    {
        var d = new OrderedDict();
        foreach (var pet in PetBuyList)
            d[Key(pet.nPetID)] = new OrderedDict { ["PetID"] = pet.nPetID, ["IsBuy"] = pet.IsBuy, ["IsCalled"] = pet.IsCalled };
        return d;
    }

    private static string Key(int id) => "PetID" + id.ToString(CultureInfo.InvariantCulture);

    private static bool ParseBool(IDictionary<string, object?> d, string key) =>
        d.TryGetValue(key, out var v) && (v is bool b ? b : bool.TryParse(JsonValue.Text(v), out var p) && p);

    /// <summary>One owned pet counted for the pets objective.</summary>
    internal static void ReportOwnedPet() =>
        GameProfile.SharedInstance?.Player.AddObjectiveStat(ObjectiveType.NumPets, ObjectiveTimeType.LifeTime, ObjectiveFilterType.None, 1, false);

    // ----- the companion -----
    /// <summary>Makes the pet the runner's companion, or removes the companion; owned and called flags stay.</summary>
    public void ChangePet(PetShow? pet)
    {
        var anchor = PetPoint;
        var runner = gamePlayer ?? GamePlayer.SharedInstance;
        if (pet == null)
        {
            PetCall = null;
            if (anchor == null) return;
            anchor.Object.SetActive(false);
            if (runner != null && runner.GamePet == anchor) runner.GamePet = null;
            if (anchor.visual != null) SceneObject.Destroy(anchor.visual.Object);
            anchor.visual = null;
            return;
        }
        PetCall = pet;
        if (anchor == null || pet.PetPrefab == null) return;
        var model = World.Instantiate(pet.PetPrefab, anchor.Transform);
        model.Object.SetActive(true);
        model.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = Vector3.One;
        model.nPetID = pet.nPetID;
        if (anchor.visual != null)
        {
            anchor.visual.Object.SetActive(false);
            SceneObject.Destroy(anchor.visual.Object);
        }
        anchor.visual = model;
        anchor.Object.SetActive(true);
        PetInTheGameVisible(false);
        anchor.Initialize();
        if (runner != null) runner.GamePet = anchor;
        PetCombosManager.SharedInstance?.AddAllComboImpactWhenAllUnlock(model);
        runner?.PreparePetBonusLines();
    }

    public void PetInTheGameVisible(bool visible)
    {
        var model = PetPoint?.visual;
        if (model == null) return;
        if (model.meshRenderer != null) model.meshRenderer.Enabled = visible;
        if (model.animatorType == AnimatorType.Rabbit && model is RabbitVisual { cloudMeshRenderer: { } cloud }) cloud.Enabled = visible;
    }

    // ----- owned list -----
    public void AddtoBuyList(PetShow pet)
    {
        if (!IsPetInBuyList(pet.nPetID))
        {
            PetBuyList.Add(pet);
            changeOtherPetInBuyList(pet);
        }
    }

    public void changeOtherPetInBuyList(PetShow pet)
    {
        foreach (var e in PetBuyList)
            if (e.nPetID != pet.nPetID) e.IsCalled = false;
    }

    public void ChangeBuyListData(PetShow pet)
    {
        foreach (var e in PetBuyList)
        {
            if (e.nPetID == pet.nPetID)
            {
                e.IsCalled = pet.IsCalled;
                e.IsBuy = pet.IsBuy;
            }
            else e.IsCalled = false;
        }
    }

    // ----- one-run lending -----
    /// <summary>Lends a pet for the run: the given id, or any but the last when 0 or less.</summary>
    public void ChangeRandomPet(int petID)
    {
        if (PetCall != null) PropBuff.originalPet = PetCall;
        var drawn = GameRandom.Range(1, PetShowPrefabList.Count);
        var pet = GetPetByPetID(petID >= 1 ? petID : drawn);
        if (pet != null) ChangePet(pet);
        else Log.Error("no such pet");
    }

    public void ResetPetFromRandom()
    {
        if (PropBuff.IsUsePetBuff) ChangePet(PropBuff.originalPet);
    }

    public void ResetNewPetCount()
    {
        var activated = 0;
        foreach (var p in PetShowPrefabList)
            if (p.Activated) activated++;
        NewPetCount = activated - OldPetCount;
    }

    // ----- lookups -----
    public PetShow? GetPetByPetID(int id)
    {
        foreach (var p in PetShowPrefabList)
            if (p.nPetID == id) return p;
        return null;
    }

    public PetShow? GetPetByPetProductID(string product)
    {
        foreach (var p in PetShowPrefabList)
            if (p.ProductText == product) return p;
        return null;
    }

    public int GetIDByProducts(string product) => GetPetByPetProductID(product)?.nPetID ?? -1;

    public bool IsPetInBuyList(string product)
    {
        foreach (var p in PetBuyList)
            if (p.ProductText == product) return true;
        return false;
    }

    public bool IsPetInBuyList(int id)
    {
        foreach (var p in PetBuyList)
            if (p.nPetID == id) return true;
        return false;
    }

    public PetShow? FindPetFromShowListUI(int id)
    {
        foreach (var p in _petShowList)
            if (p.nPetID == id) return p;
        return null;
    }

    public int GetButPetCount() => PetBuyList?.Count ?? 0;

    /// <summary>Marks a template activated (the profile's default pets).</summary>
    public static void ActivatePet(int petId)
    {
        var pet = sharedInstance?.GetPetByPetID(petId);
        if (pet != null) pet.Activated = true;
    }

    // ----- the profile's calls, which carry the saved blocks through unchanged while no registry exists -----
    private static object? _carriedList { get => S._carriedList; set => S._carriedList = value; }
    private static object? _carriedOld { get => S._carriedOld; set => S._carriedOld = value; }

    public static void WriteProfile(OrderedDict dict) => SaveKeys.Put(sharedInstance, dict);

    /// <summary>Writes the members <see cref="WriteProfile"/> sets, as their JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w) => SaveKeys.Write(sharedInstance, w);

    private static void WritePets(JsonStreamWriter w, string listKey, List<PetShow> pets)
    {
        w.BeginObject(listKey);
        Span<char> key = stackalloc char[16];
        for (var i = 0; i < pets.Count; i++)
        {
            var pet = pets[i];
            var again = false;
            for (var j = 0; j < i && !again; j++) again = pets[j].nPetID == pet.nPetID;
            if (again) continue;
            // As in ToDict, a pet met again keeps its first place and takes the later entry's values.
            for (var j = i + 1; j < pets.Count; j++)
                if (pets[j].nPetID == pet.nPetID) pet = pets[j];
            "PetID".CopyTo(key);
            pet.nPetID.TryFormat(key[5..], out var n, default, CultureInfo.InvariantCulture);
            w.Key(key[..(5 + n)]);
            w.BeginObject();
            w.Member("PetID", pet.nPetID);
            w.Member("IsBuy", pet.IsBuy);
            w.Member("IsCalled", pet.IsCalled);
            w.EndObject();
        }
        w.EndObject();
    }

    public static void ReadProfile(IDictionary<string, object?> dict)
    {
        if (sharedInstance != null) sharedInstance.ReadDataFromDict(dict);
        else
        {
            // The carried blocks in the order they were always taken: the list, then the count.
            BuyListKey.Read(null, dict);
            OldCountKey.Read(null, dict);
        }
    }
}
