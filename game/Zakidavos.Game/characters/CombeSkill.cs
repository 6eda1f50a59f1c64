using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>A combination of characters and the score bonus it adds while one of them runs.</summary>
public class CombeSkill
{
    public int ID;
    public List<int> combeCharacterID = new();
    public int ScoreMultiply;

    /// <summary>The character is in the combination and some member is owned (bought, or owned by every player).</summary>
    public virtual bool IsAllowCombe(int characterId)
    {
        if (!HasCharacterIDInCombe(characterId)) return false;
        var profile = GameProfile.SharedInstance;
        if (profile == null) return false;
        foreach (var member in combeCharacterID)
        {
            if (profile.Player.IsCharacterPurchased(member)) return true;
            if (profile.GetCharacterDataByCharacterId(member)?.IsFreeByRule() == true) return true;
        }
        return false;
    }

    public virtual bool HasCharacterIDInCombe(int characterId) => combeCharacterID.Contains(characterId);

    public virtual int GetScoreMultiply() => ScoreMultiply;
}
