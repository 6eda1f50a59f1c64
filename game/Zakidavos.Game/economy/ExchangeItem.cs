namespace Zakidavos.Game.Economy;

/// <summary>One prize of the collection exchange, drawn by weight.</summary>
public sealed class ExchangeItem
{
    public float weight;
    public float value;
}
