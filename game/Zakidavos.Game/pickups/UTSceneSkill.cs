namespace Zakidavos.Game.Pickups;

/// <summary>A skill that holds two numbers and does nothing.</summary>
public class UTSceneSkill : SpecialSkill
{
    public float shieldCD = 30f;
    public float tempTime = 31f;
}
