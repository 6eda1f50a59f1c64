namespace Zakidavos.Game.Modes;

/// <summary>The race scene's speciality records; on start they join the class-wide list that outlives the scene.</summary>
public class AIPlayerSpecialityManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public List<AIPlayerSpeciality> aiPlayerSpecialityStaticList = new();
    }

    private static Shared S => World.State<Shared>();

    public static List<AIPlayerSpeciality> aiPlayerSpecialityStaticList { get => S.aiPlayerSpecialityStaticList; set => S.aiPlayerSpecialityStaticList = value; }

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
