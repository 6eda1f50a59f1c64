namespace Zakidavos.Game;

public sealed partial class UIGamePropViewController
{
    private readonly Dictionary<int, int> _granted = new();

    /// <summary>Prop counts granted by id since start, until the store's cells hold them.</summary>
    public IReadOnlyDictionary<int, int> GrantedProps => _granted;

    /// <summary>Adds the count to the prop of that id, then saves the profile.</summary>
    public static void LuckyDrawGainPropByID(int propId, int count)
    {
        var granted = SharedInstance._granted;
        granted[propId] = granted.GetValueOrDefault(propId) + count;
        GameProfile.SharedInstance?.Serialize();
    }
}
