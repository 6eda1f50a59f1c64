/*
 * Pairs one death type with a sprite name and a message list, from which a message is drawn at
 * random on request.
 */
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Run;

/// <summary>A character's own portrait and messages for one death type.</summary>
public class DeathData
{
    public DeathTypes DeathType = DeathTypes.None;
    public string SpriteName = "";
    public List<string> MessageChoices = new();

    public string? GetRandomMessage()
    {
        // An empty list has no valid index, so callers get null.
        if (MessageChoices.Count == 0) return null;
        var message = MessageChoices[GameRandom.Range(0, MessageChoices.Count)];
        Log.Info("*** RandomMessage = " + message);
        return message;
    }
}
