using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;
namespace Zakidavos.Game.Modes;

/// <summary>Makes a rival think at random intervals: each think sends it a message by name (a new lane, an item try).</summary>
public class AIPlayerThinking : Component
{
    public float thinkingIntervalTimeMin = 1f;
    public float thinkingIntervalTimeMax = 5f;

    /// <summary>Set from the rival's speciality when its model is loaded.</summary>
    public float thinkingIntervalTimeMaxAddition;

    public SceneObject? player;
    public string callbackFunctionName = "ThinkingOver";
    public float timeSum;
    public float thinkingIntervalTime = 3f;

    protected override void OnFrame()
    {
        if (GameController.SharedInstance?.IsPaused == true) return;
        timeSum += Frame.DeltaTime;
        if (!(timeSum > thinkingIntervalTime)) return;
        if (player != null) player.SendMessage(callbackFunctionName);
        // The new interval is taken off the sum, not the old one: gaps vary around the mean interval.
        var n = GameRandom.Range(thinkingIntervalTimeMin, thinkingIntervalTimeMax + thinkingIntervalTimeMaxAddition);
        timeSum -= n;
        thinkingIntervalTime = n;
    }
}
