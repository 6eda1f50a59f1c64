namespace Zakidavos.Game.Economy;

/// <summary>One phone-card fragment kind with its spawn weight.</summary>
public sealed class PhoneCardDebris
{
    public int ID;
    public string Name = "";
    public int Probability;
}
