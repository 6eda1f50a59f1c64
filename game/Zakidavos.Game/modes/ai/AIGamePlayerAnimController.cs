using Zakidavos.Engine.Animation;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>Plays the runner's own clips by name on a rival's model.</summary>
public class AIGamePlayerAnimController
{
    public ClipPlayer? AnimateObject;
    public SceneObject _player;

    public AIGamePlayerAnimController(SceneObject player) => _player = player;

    private static string[]? AnimTypeMap => GamePlayer.SharedInstance?.AnimTypeMap;

    /// <summary>The first clip player under the rival that has the run clip.</summary>
    public void InitAnimateObject()
    {
        var map = AnimTypeMap;
        if (map == null || !SceneObject.Exists(_player)) return;
        // Searched every frame while no model is there yet: the list is reused, so the search allocates nothing.
        _players.Clear();
        _player.GetComponentsInChildren(_players, true);
        foreach (var p in _players)
        {
            if (p.GetState(map[0]) == null) continue;
            AnimateObject = p;
            break;
        }
        _players.Clear();
    }

    private readonly List<ClipPlayer> _players = new();

    public void doPlayAnimation(GamePlayer.AnimType animType, bool queued, bool blend, float blendTime)
    {
        if (!Component.Exists(AnimateObject)) InitAnimateObject();
        if ((int)animType > (int)GamePlayer.AnimType.kLandingWithRide || animType < 0) return;
        var map = AnimTypeMap;
        if (map == null) return;
        PlayAnimationInternal(AnimateObject, map[(int)animType], queued, blend, blendTime);
    }

    public static void PlayAnimationInternal(ClipPlayer? component, string clipName, bool queued, bool blend, float blendTime) =>
        GamePlayer.PlayAnimationInternal(component, clipName, queued, blend, blendTime);
}
