using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>The runner grows to twice its size while its magnet works (normal size inside mines).</summary>
public class BiggerSkill : SpecialSkill
{
    private static readonly Vector3 Big = new(2f, 2f, 2f);

    /// <summary>Seconds since the enlargement began.</summary>
    public float duration;
    public bool isUse;

    public override void UseWhenVacuum()
    {
        var model = GamePlayer.SharedInstance?.CharacterModelCacheTransform;
        if (model == null) return;
        model.LocalScale = Big;
        isUse = true;
    }

    public override void Update()
    {
        if (!isUse) return;
        duration += Frame.DeltaTime;
        var runner = GamePlayer.SharedInstance;
        var model = runner?.CharacterModelCacheTransform;
        if (model != null) model.LocalScale = runner!.OnTrackPiece != null && runner.OnTrackPiece.IsMine() ? Vector3.One : Big;
        // Ends with the magnet itself: when its remaining time runs out or the magnet is gone.
        if (runner == null || !runner.HasBonusEffect(BonusItemType.Vacuum) || runner.VacuumDuration <= 0)
        {
            Over();
            duration = 0;
        }
    }

    public override void Over()
    {
        var model = GamePlayer.SharedInstance?.CharacterModelCacheTransform;
        if (model == null) return;
        model.LocalScale = Vector3.One;
        isUse = false;
        duration = 0;
    }
}
