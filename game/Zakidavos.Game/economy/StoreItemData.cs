namespace Zakidavos.Game;

/// <summary>Base of every definition sold in a store: its prices and their sale windows.</summary>
public abstract partial class StoreItemData : Component
{
    public List<ItemUnlockInfo> UnlockInfos = new();

    public bool IsOnSale => UnlockInfos.Count > 0 && UnlockInfos[0].IsOnSale;

    public bool IsLimited => false;

    /// <summary>Prepares the store data of a fresh copy.</summary>
    public virtual void InitializeData() { }

    /// <summary>Not a limited-time item outside its window.</summary>
    public virtual bool IsAvailable => true;

    /// <summary>Fills the unlock info that a split promotion line names (word 3 cost type, word 4 cost).</summary>
    public void SetItemInfo(string[] words)
    {
        if (words.Length < 5) return;
        if (!Enum.TryParse<CostType>(words[3], true, out var type) || !int.TryParse(words[4], out var cost)) return;
        if (UnlockInfos.Count == 0) UnlockInfos.Add(new ItemUnlockInfo());
        UnlockInfos[0].CostType = type;
        UnlockInfos[0].Cost = cost;
    }
}
