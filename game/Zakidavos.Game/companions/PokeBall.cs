namespace Zakidavos.Game;

/// <summary>A catch ball prop; at run start the best ball in stock sets the run's ball and catch bonus.</summary>
public class PokeBall : BaseGameProp
{
    public static PokeBall? sharedInstance;
    public static readonly List<PokeBall> pokeBallList = new();

    public PokeBallType pokeBallType = PokeBallType.PokeBall;
    public float pokeBallProbabilityIncreased;
    public int CD = 5;

    protected override void OnCreated()
    {
        if (pokeBallType == PokeBallType.PokeBall) sharedInstance = this;
        pokeBallList.Add(this);
    }

    protected override void OnDestroyed()
    {
        pokeBallList.Remove(this);
        if (sharedInstance == this) sharedInstance = null;
    }

    public override void UseProp()
    {
        if (nCount <= 0 || PropBuff.pokeBallType >= pokeBallType) return;
        PropBuff.pokeBallType = pokeBallType;
        PropBuff.pokeBallProbabilityIncreased = pokeBallProbabilityIncreased;
        base.UseProp();
    }

    public virtual void BeginCatch() { }

    public virtual void EndCatch() { }
}
