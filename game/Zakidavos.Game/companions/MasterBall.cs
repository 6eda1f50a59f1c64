using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Companions;

/// <summary>
/// The master catch ball: its chance grows with every ball thrown since the last catch, by a profile drawn once per
/// series; the miss count and the draw are kept in its saved record.
/// </summary>
public class MasterBall : PokeBall
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public MasterBall? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public const int PropId = 7;
    public const int PackSize = 5;
    public const string PackProductId = nameof(Quilix.ProductsEnum.Zakidavos2_MasterBall);

    public static new MasterBall? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public List<MasterBallProbability> probabilityList = new();
    public MasterBallProbability? mbProbability;
    private int _minusTimes;
    private float _probability;

    public int minusTimes { get => _minusTimes; set => _minusTimes = value; }
    public float probability { get => _probability; set => _probability = value; }

    public MasterBall()
    {
        pokeBallType = PokeBallType.MasterBall;
        sharedInstance = this;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (sharedInstance == this) sharedInstance = null;
    }

    public override void UseProp()
    {
        if (PropBuff.pokeBallType >= PokeBallType.MasterBall) return;
        ApplyBuffs();
        PropBuff.pokeBallProbabilityIncreased = pokeBallProbabilityIncreased;
        PropBuff.pokeBallType = PokeBallType.MasterBall;
    }

    /// <summary>At every appearance: a finished series draws a new profile.</summary>
    public override void BeginCatch()
    {
        if (probability < 0.001f) probability = GameRandom.Value;
        foreach (var p in probabilityList)
        {
            if (p.weightBegin < probability && probability <= p.weightEnd)
            {
                mbProbability = p;
                break;
            }
        }
    }

    /// <summary>Every master ball used counts, and sets the run's catch chance from the profile.</summary>
    public void AddMinusCountAndComputeProbability()
    {
        minusTimes++;
        if (mbProbability == null)
        {
            Log.Error("mbProbability is null");
            return;
        }
        PropBuff.pokeBallProbability = mbProbability.GetProbability(minusTimes);
    }

    /// <summary>On every successful catch, whatever ball caught.</summary>
    public override void EndCatch()
    {
        minusTimes = 0;
        probability = -0.001f;
    }

    public override OrderedDict toSave() => new()
    {
        ["propID"] = nPropID,
        ["activate"] = bActivate,
        ["count"] = nCount,
        ["minusTimes"] = minusTimes,
        ["probability"] = probability,
    };

    public override void WriteSave(JsonStreamWriter w)
    {
        w.Member("propID", nPropID);
        w.Member("activate", bActivate);
        w.Member("count", nCount);
        w.Member("minusTimes", minusTimes);
        w.Member("probability", probability);
    }

    public override bool toRead(IDictionary<string, object?> dict)
    {
        var all = PropRecord.ReadInt(dict, "propID", ref nPropID);
        all &= PropRecord.ReadBool(dict, "activate", ref bActivate);
        var count = nCount;
        all &= PropRecord.ReadInt(dict, "count", ref count);
        nCount = count;
        all &= PropRecord.ReadInt(dict, "minusTimes", ref _minusTimes);
        all &= PropRecord.ReadFloat(dict, "probability", ref _probability);
        return all;
    }

    /// <summary>
    /// The five-ball pack is a good sold for money: the purchase service is asked, and only its approval adds the
    /// balls. The answer comes later; a refusal shows the no-ball tip during a run.
    /// </summary>
    public static void RequestPack() => Quilix.RequestPurchase(PackProductId, GrantPack);

    private static void GrantPack(bool approved)
    {
        var catcher = PetCatch.SharedInstance;
        if (!approved)
        {
            catcher?.SetTips(PetCatch.TipsType.NoBall);
            return;
        }
        var store = UIGamePropViewController.SharedInstance;
        var prop = store?.GetPropByID(PropId);
        if (prop == null) return;
        prop.AddCountFromLuckyDraw(PackSize);
        prop.GetComponent<GamePropCell>()?.ShowBuyEffect();
        prop.ShowAddEffect();
        MissionController.SharedInstance?.AddMissionNum(MissionType.BuyGameProp_3, 1, true, false);
        catcher?.RefreshBallButton();
        GameProfile.SharedInstance?.Serialize();
    }
}
