using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Companions;

/// <summary>The pets that can be caught in a run, and which of them are still catchable.</summary>
public sealed class CatchPetManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CatchPetManager? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static CatchPetManager? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>The catchable pets; only their ids are used.</summary>
    public List<PetShow> PetShowPrefabList = new();

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public bool IsCatchPet(int id)
    {
        foreach (var p in PetShowPrefabList)
            if (p.nPetID == id) return true;
        return false;
    }

    public List<PetShow> GetAllCatchPetList()
    {
        var list = new List<PetShow>();
        var registry = PetCard.sharedInstance;
        foreach (var p in PetShowPrefabList)
            if (registry?.GetPetByPetID(p.nPetID) is { } t) list.Add(t);
        return list;
    }

    /// <summary>Catchable pets neither owned nor caught in this run.</summary>
    public List<PetShow> GetPetsCanCatch()
    {
        var list = new List<PetShow>();
        AddPetsCanCatch(list);
        return list;
    }

    /// <summary>Adds the catchable pets neither owned nor caught in this run to the list, in the same order, making no list of its own.</summary>
    public void AddPetsCanCatch(List<PetShow> into)
    {
        var registry = PetCard.sharedInstance;
        if (registry == null) return;
        var catcher = PetCatch.SharedInstance;
        foreach (var p in PetShowPrefabList)
            if (registry.GetPetByPetID(p.nPetID) is { } t && !registry.IsPetInBuyList(t.nPetID) && (catcher == null || !catcher.IsCaughtInGame(t.nPetID)))
                into.Add(t);
    }

    public List<PetShow> GetPetsCanNotCatch()
    {
        var list = new List<PetShow>();
        var registry = PetCard.sharedInstance;
        foreach (var t in GetAllCatchPetList())
            if (registry != null && registry.IsPetInBuyList(t.nPetID)) list.Add(t);
        return list;
    }

    public PetShow? GetCatchPetShowByID(int id) => IsCatchPet(id) ? PetCard.sharedInstance?.GetPetByPetID(id) : null;

    public PetShow? GetCatchPetShowByProductID(string product)
    {
        var template = PetCard.sharedInstance?.GetPetByPetProductID(product);
        return template != null && IsCatchPet(template.nPetID) ? template : null;
    }

    /// <summary>Grants a caught pet with the full grant; false when no template has the id.</summary>
    public bool UnlockPetByID(int id) => ProductIDManager.sharedInstance?.BuyPetSuccess(id) == true;
}
