using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Companions;

/// <summary>
/// A catch ball prop. The balls register in creation order; the first one stays the best ball until a later, higher
/// ball has stock, so the scene creates the lower ball first.
/// </summary>
public class PokeBall : BaseGameProp
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PokeBall? sharedInstance;
        public readonly List<PokeBall> pokeBallList = new();
    }

    private static Shared S => World.State<Shared>();

    public static PokeBall? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }
    public static List<PokeBall> pokeBallList => S.pokeBallList;

    public PokeBallType pokeBallType = PokeBallType.PokeBall;
    public float pokeBallProbabilityIncreased;

    /// <summary>Seconds of cooldown after a throw of this ball.</summary>
    public int CD = 5;

    // A ball registers when it is made, not when its object first wakes: the prop store is built hidden, and a
    // player who never opens it must still throw the balls in stock.
    public PokeBall()
    {
        if (GetType() == typeof(PokeBall)) sharedInstance = this;
        pokeBallList.Add(this);
    }

    protected override void OnDestroyed()
    {
        pokeBallList.Remove(this);
        if (sharedInstance == this) sharedInstance = null;
    }

    public void SetPokeBallProbabilityIncreased(float value) => pokeBallProbabilityIncreased = value;

    public static PokeBall? GetBestOne()
    {
        if (pokeBallList.Count == 0) return null;
        var best = pokeBallList[0];
        for (var i = 1; i < pokeBallList.Count; i++)
        {
            var b = pokeBallList[i];
            if (b.pokeBallType > best.pokeBallType && b.nCount > 0) best = b;
        }
        return best;
    }

    public static int GetBestOneCount() => GetBestOne()?.nCount ?? 0;

    public static int GetBestOneCD() => GetBestOne()?.CD ?? 0;

    /// <summary>Uses one best ball for a throw.</summary>
    public static bool MinusBestOne()
    {
        var best = GetBestOne();
        if (best == null)
        {
            Log.Error("MinusBestOne failed");
            return false;
        }
        if (best.pokeBallType == PokeBallType.MasterBall)
        {
            if (best is not MasterBall master)
            {
                Log.Error("MinusBestOne failed");
                return false;
            }
            master.AddMinusCountAndComputeProbability();
        }
        if (best.bOnlyOne)
        {
            if (best.nCount != 1) return false;
            best.nCount = 0;
        }
        else
        {
            if (best.nCount <= 0) return false;
            best.nCount--;
        }
        MissionController.SharedInstance?.IsUsedProp = true;
        return true;
    }

    /// <summary>Before a run: a higher ball than the run's so far sets the run's ball and its catch bonus.</summary>
    public override void UseProp()
    {
        if (PropBuff.pokeBallType >= pokeBallType) return;
        base.UseProp();
        PropBuff.pokeBallProbabilityIncreased = pokeBallProbabilityIncreased;
        PropBuff.pokeBallType = pokeBallType;
    }

    public override bool BuyProp()
    {
        switch (costType)
        {
            case ePropCostType.COIN:
            case ePropCostType.GEM:
                return base.BuyProp();
            case ePropCostType.MONEY:
                // A pack sold for money goes through the purchase service; its answer adds the balls.
                if (this is MasterBall) MasterBall.RequestPack();
                return false;
            default:
                return false;
        }
    }

    public virtual void BeginCatch() { }

    public virtual void EndCatch() { }
}
