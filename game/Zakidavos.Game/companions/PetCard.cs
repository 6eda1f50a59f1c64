using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The pet registry. Until pets are built, the saved pet blocks are carried through unchanged.</summary>
public sealed partial class PetCard
{
    public static PetCard sharedInstance { get; set; } = new();

    /// <summary>Pet ids marked activated (available in the pet screen).</summary>
    public readonly HashSet<int> ActivatedPets = new();

    private object? _oldPetCount;
    private object? _petBuyList;

    public static void AddDataToJson(OrderedDict dict)
    {
        dict["OldPetCount"] = sharedInstance._oldPetCount ?? 0;
        dict["PetBuyList"] = sharedInstance._petBuyList ?? new OrderedDict();
    }

    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("PetBuyList", out var list)) sharedInstance._petBuyList = list;
        if (dict.TryGetValue("OldPetCount", out var count)) sharedInstance._oldPetCount = count;
    }

    /// <summary>Owned pets: the saved entries marked bought.</summary>
    public int GetButPetCount()
    {
        var n = 0;
        if (_petBuyList is IDictionary<string, object?> map)
            foreach (var kv in map)
                if (kv.Value is IDictionary<string, object?> pet && pet.TryGetValue("IsBuy", out var b) && b is true) n++;
        return n;
    }

    public static void ActivatePet(int petId) => sharedInstance.ActivatedPets.Add(petId);
}
