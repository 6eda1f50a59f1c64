using Zakidavos.Game.Companions;

namespace Zakidavos.Game.Economy;

/// <summary>The product ids of every pet, mount and mount max-level upgrade, gathered once the registries are built.</summary>
public sealed class ProductIDManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public ProductIDManager? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The kinds of goods a product id can name.</summary>
    public enum IDType
    {
        ride = 0,
        rideLevelMax = 1,
        pet = 2,
        character = 3,
        characterSkin = 4,
    }

    public static ProductIDManager? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public List<string>? rideIdList, rideLevelMaxIdList, petIdList;

    /// <summary>Kept empty: no goods are special.</summary>
    public List<string> specialList = new();

    public List<string> _rideIdList => rideIdList ??= new List<string>();
    public List<string> _rideLevelMaxIdList => rideLevelMaxIdList ??= new List<string>();
    public List<string> _petIdList => petIdList ??= new List<string>();

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    // The pet and mount registries are built in the same scene; by the start step they hold their lists.
    protected override void OnStarted()
    {
        InitPetIdList();
        InitRideIdList();
        InitRideLevelMaxIdList();
        InitSpecialList();
    }

    private void InitPetIdList()
    {
        var templates = PetCard.sharedInstance?.PetShowPrefabList;
        if (IsEmptyList(templates)) return;
        foreach (var pet in templates!)
            if (pet != null) AddToPetIdList(pet.ProductText);
    }

    private void InitRideIdList()
    {
        var rides = RideManager.sharedInstance?.AllRideList;
        if (IsEmptyList(rides)) return;
        foreach (var ride in rides!)
            if (ride != null) AddToRideIdList(ride.ProductText);
    }

    private void InitRideLevelMaxIdList()
    {
        var rides = RideManager.sharedInstance?.AllRideList;
        if (rides == null) return;
        foreach (var ride in rides)
            if (ride != null && RideManager.GetRideLevelMaxID(ride.ProductText) is { } max) AddToRideLevelMaxIdList(max);
    }

    private void InitSpecialList() { }

    public void AddToPetIdList(string id) => AddOnce(_petIdList, id);

    public void AddToRideIdList(string id) => AddOnce(_rideIdList, id);

    public void AddToRideLevelMaxIdList(string id) => AddOnce(_rideLevelMaxIdList, id);

    public void AddIdToList(IDType type, string id)
    {
        switch (type)
        {
            case IDType.ride: AddToRideIdList(id); break;
            case IDType.rideLevelMax: AddToRideLevelMaxIdList(id); break;
            case IDType.pet: AddToPetIdList(id); break;
        }
    }

    private static void AddOnce(List<string> list, string id)
    {
        if (!list.Contains(id)) list.Add(id);
    }

    public static bool IsEmptyList<T>(List<T>? list) => list == null || list.Count == 0;

    /// <summary>True when the product id names a known pet, whose unlock is then completed.</summary>
    public bool BuyPetSuccess(string productId)
    {
        if (IsEmptyList(petIdList) || !petIdList!.Contains(productId)) return false;
        var pet = PetCard.sharedInstance?.GetPetByPetProductID(productId);
        if (pet == null) return false;
        pet.BuyPetSucceed();
        return true;
    }

    /// <summary>The same by pet id.</summary>
    public bool BuyPetSuccess(int petId)
    {
        var pet = PetCard.sharedInstance?.GetPetByPetID(petId);
        if (pet == null) return false;
        pet.BuyPetSucceed();
        return true;
    }
}
