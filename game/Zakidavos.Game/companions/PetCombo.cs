/*
 * Describes a set of pets and the bonuses it gives once the player owns all its members.
 * Membership and ownership are compared by nPetID, never by object, and ownership is read from the
 * PetCard registry at each call, so a newly bought pet counts at once. PetCombosManager asks
 * HasPetID and IsAllUnlock before it adds up the multipliers and durations, while
 * AddComboImpactWhenAllUnlock writes the set's skills straight into a pet's model.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Companions;

/// <summary>One skill a complete pet set adds to its pets.</summary>
public sealed class GameComboPetImpact
{
    public GamePetImpact impact = GamePetImpact.ShieldStart;
    public float value;
}

/// <summary>A pet set: once every member is owned, each member brings the set's bonuses and skills.</summary>
public sealed class PetCombo
{
    public List<PetShow> petShowList = new();
    public List<GameComboPetImpact> ComboSkillList = new();
    public int ScoreMultiplier;
    public float CoinMultiplier;
    public float MagnetDuration;
    public float ShieldDuration;
    public string skillTitle = "";
    public string skillDescribe = "";
    public string skillDescribeDontUnlockAll = "";
    public string skillGain = "";
    public Atlas? PetComboAtlas;
    public string petSpriteBackground = "";
    public string petSprite1Name = "";
    public Vector3 petSprite1Pos;
    public string petSprite2Name = "";
    public Vector3 petSprite2Pos;
    public string petSprite3Name = "";
    public Vector3 petSprite3Pos;
    public string petSprite4Name = "";
    public Vector3 petSprite4Pos;

    /// <summary>
    /// Keeps the order and length of petShowList, with null in place of a member that has no
    /// registry entry, so callers must check each one.
    /// </summary>
    public List<PetShow?> GetTruePetShowList()
    {
        var list = new List<PetShow?>();
        var registry = PetCard.sharedInstance;
        foreach (var m in petShowList) list.Add(registry?.GetPetByPetID(m.nPetID));
        return list;
    }

    /// <summary>
    /// A set with members is incomplete while there is no registry. An empty set counts as
    /// complete, but it matches no pet and so adds nothing.
    /// </summary>
    public bool IsAllUnlock()
    {
        var registry = PetCard.sharedInstance;
        for (var i = 0; i < petShowList.Count; i++)
            if (registry == null || !registry.IsPetInBuyList(petShowList[i].nPetID)) return false;
        return true;
    }

    public bool HasPetID(int id)
    {
        for (var i = 0; i < petShowList.Count; i++)
            if (petShowList[i].nPetID == id) return true;
        return false;
    }

    public void AddComboImpactWhenAllUnlock(GamePetVisual model)
    {
        if (!IsAllUnlock()) return;
        foreach (var member in GetTruePetShowList())
        {
            if (member == null || member.nPetID != model.nPetID) continue;
            foreach (var entry in ComboSkillList)
            {
                // Skipping a skill the model already has makes repeated calls harmless and leaves
                // its duration as it was.
                if (model.impacts.Contains(entry.impact)) continue;
                model.impacts.Add(entry.impact);
                model.ShieldStartDuration = entry.value;
            }
        }
    }
}
