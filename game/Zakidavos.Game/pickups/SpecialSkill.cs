namespace Zakidavos.Game.Pickups;

/// <summary>A character's special skill, reacting to run events forwarded by the skill manager.</summary>
public class SpecialSkill
{
    public virtual void UseWhenVacuum() { }
    public virtual void UseWhenPlay() { }
    public virtual void UseWhenResurrect() { }
    public virtual void Over() { }
    public virtual void Update() { }
}
