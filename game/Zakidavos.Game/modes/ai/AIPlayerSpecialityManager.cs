namespace Zakidavos.Game.Modes;

/// <summary>The race scene's speciality records; on start they join the class-wide list that outlives the scene.</summary>
public class AIPlayerSpecialityManager : Component
{
    public static List<AIPlayerSpeciality> aiPlayerSpecialityStaticList = new();

    public List<AIPlayerSpeciality> aiPlayerSpecialityList = new();

    protected override void OnStarted()
    {
        foreach (var s in aiPlayerSpecialityList)
            if (s != null && !aiPlayerSpecialityStaticList.Contains(s)) aiPlayerSpecialityStaticList.Add(s);
    }

    /// <summary>The first registered speciality of the character, else a neutral one (never none).</summary>
    public static AIPlayerSpeciality GetAIPlayerSpeciality(int characterID)
    {
        foreach (var s in aiPlayerSpecialityStaticList)
            if (s.characterID == characterID) return s;
        return new AIPlayerSpeciality(characterID);
    }
}
