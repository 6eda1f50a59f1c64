namespace Zakidavos.Game;

/// <summary>A race runner's race-item holder: one eaten item waiting to be used.</summary>
public class PropBonusController : Component
{
    /// <summary>The owner's runner id, 0 for the player.</summary>
    public int playerID;

    /// <summary>The character the owner shows; it selects the owner's traits.</summary>
    public int characterID;

    /// <summary>Kinds of race item eaten and not yet used.</summary>
    public readonly List<BonusItemType> eatenTypes = new(1);

    public int allowEatCount = 1;

    public void SetPlayerID(int id) => playerID = id;

    public void SetCharacterID(int id) => characterID = id;

    /// <summary>A rival touched a race pickup on the track.</summary>
    public virtual void Eat(SceneObject pickup)
    {
        if (pickup.GetComponent<BonusItem>() is { } item) Eat((int)item.BonusType);
    }

    /// <summary>The runner took a race item of the given pickup kind, unless it is banned from items.</summary>
    public virtual void Eat(int type)
    {
        if (PropModePlayerBuffExplorer.GetBuffByPlayerID(playerID) is { BanPropUse: true }) return;
        if (eatenTypes.Count >= allowEatCount) return;
        eatenTypes.Add((BonusItemType)type);
    }

    /// <summary>Uses the first held item.</summary>
    /// <summary>Uses the first held item, unless the owner's speciality hates its kind (then it stays first in line).</summary>
    public virtual void Use()
    {
        if (eatenTypes.Count == 0) return;
        if (AIPlayerSpecialityManager.GetAIPlayerSpeciality(characterID).hatePropBonusList.Contains(eatenTypes[0])) return;
        eatenTypes.RemoveAt(0);
    }

    public virtual void UpdateBonus() { }

    /// <summary>Drops everything the holder has.</summary>
    public virtual void Clear() => eatenTypes.Clear();
}
