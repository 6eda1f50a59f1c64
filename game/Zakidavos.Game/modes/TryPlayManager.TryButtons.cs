using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

// Card try-outs: each item may be tried maxTime times in all; the counters are saved and never reset.
public sealed partial class TryPlayManager
{
    private List<TryPlayingData>? ListFor(TryPlayingType type) => type switch
    {
        TryPlayingType.Character => characterTryPlayList,
        TryPlayingType.pet => petTryPlayList,
        TryPlayingType.ride => rideTryPlayList,
        _ => null,
    };

    private List<TryPlayingData>? ListNamed(string listName) => listName switch
    {
        "characterTryPlayList" => characterTryPlayList,
        "petTryPlayList" => petTryPlayList,
        "rideTryPlayList" => rideTryPlayList,
        _ => null,
    };

    /// <summary>Counts one card try of an item; an item without a counter is not counted. Saves the profile.</summary>
    public void addTime(TryPlayingType type, string ID)
    {
        var list = ListFor(type);
        if (list == null) return;
        var entry = getDataFromList(list, ID);
        if (entry != null) entry.time++;
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>The first counter of the item, or null.</summary>
    public TryPlayingData? getDataFromList(List<TryPlayingData>? list, string ID)
    {
        if (list == null || list.Count == 0) throw new InvalidOperationException("the list is empty!");
        return list.FirstOrDefault(e => e.ID == ID);
    }

    /// <summary>
    /// Shows a card's try button exactly while its item has tries left; with no tries allowed every button is
    /// hidden, and an item without a counter leaves its button as it is.
    /// </summary>
    public void changeTryPlayBtn(SceneObject? button, string listName, string id)
    {
        if (button == null) return;
        if (maxTime <= 0)
        {
            button.SetActive(false);
            return;
        }
        var entry = getDataFromList(ListNamed(listName), id);
        if (entry != null) button.SetActive(entry.time < maxTime);
    }
}
