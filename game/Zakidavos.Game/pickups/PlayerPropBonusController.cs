namespace Zakidavos.Game.Pickups;

/// <summary>The player's race-item holder: it also uses an eaten item at once when the item asks for it.</summary>
public class PlayerPropBonusController : PropBonusController
{
    /// <summary>Colours of the use bars; shown by the display only.</summary>
    public readonly List<ProgressInfo> usePropBonusItemColor = new();

    /// <summary>Uses the first eaten item marked for automatic use.</summary>
    public void ClickAutoUse()
    {
        foreach (var item in eatPropBonusItem)
        {
            if (!item.autoUse) continue;
            Use();
            return;
        }
    }

    protected override void StepHolder()
    {
        UpdateBonus();
        ClickAutoUse();
    }
}

/// <summary>A use bar's colour and display element.</summary>
public record ProgressInfo(Color color, SceneObject? progress);
