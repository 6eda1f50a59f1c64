namespace Zakidavos.Game.Pickups;

/// <summary>Ends a "+1" effect: refreshes the cell it rose from and removes itself.</summary>
public class DestroyAddEffect : Component
{
    public void ShowAddEffectEnd()
    {
        Transform.Parent?.Object.GetComponent<GamePropCell>()?.UpdateUI();
        SceneObject.Destroy(Object, false);
    }
}
