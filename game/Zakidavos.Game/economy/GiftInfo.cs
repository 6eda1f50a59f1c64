namespace Zakidavos.Game.Economy;

/// <summary>One prize of the family gift, as the game web service sent it.</summary>
public record struct GiftInfo
{
    public int id;

    /// <summary>Icon sprite name; for a mount it also names the mount.</summary>
    public string SpriteName;

    public string Caption;

    /// <summary>Prize kind 0 to 7: coins, gems, character, skin, pet, mount, prop, a prize outside the game.</summary>
    public int Type;

    /// <summary>The prize word as received.</summary>
    public string StrType;

    /// <summary>Amount, or the character, skin, pet or prop id, by kind.</summary>
    public int Parameter1;

    /// <summary>Quantity of a prop prize.</summary>
    public int Parameter2;
}
