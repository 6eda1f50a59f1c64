using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The master catch ball; its record adds "minusTimes" and "probability".</summary>
public class MasterBall : PokeBall
{
    public int minusTimes;
    public float probability;

    public MasterBall() => pokeBallType = PokeBallType.MasterBall;

    public override OrderedDict toSave()
    {
        var d = base.toSave();
        d["minusTimes"] = minusTimes;
        d["probability"] = probability;
        return d;
    }

    public override bool toRead(IDictionary<string, object?> dict)
    {
        var ok = base.toRead(dict);
        PropRecord.ReadInt(dict, "minusTimes", ref minusTimes);
        PropRecord.ReadFloat(dict, "probability", ref probability);
        return ok;
    }
}
