namespace Zakidavos.Game;

/// <summary>The objective catalogue, in table order.</summary>
public static partial class ObjectivesManager
{
    public static List<ObjectiveProtoData>? Objectives = new();

    public static ObjectiveProtoData? FindObjectiveByID(int id)
    {
        if (Objectives == null) return null;
        foreach (var o in Objectives)
            if (o._id == id) return o;
        return null;
    }
}
