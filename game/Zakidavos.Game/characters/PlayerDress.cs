using Zakidavos.Engine.Animation;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Characters;

/// <summary>
/// A separately animated outfit part (a gown, a skirt) under the runner's body: it plays every body pose under
/// its own clip names and at the body's playback speed.
/// </summary>
public class PlayerDress : Component
{
    /// <summary>The dress clip of each runner pose, indexed by <see cref="GamePlayer.AnimType"/>.</summary>
    public static readonly string[] DressClips =
    {
        "run", "Jump01", "SlideEnter01", "Slide01", "ZiplineEnter01", "ZiplineIdle01", "ZiplineExit01", "MineCartEnter01",
        "MineCartIdle01", "MineCartExit01", "MineCartDuck01", "RunStumble01", "Death01", "DeathFalling01", "DeathWaterfall01",
        "DeathCartHead01", "WaterSlideEnter01", "WaterSlide01", "Run02", "Jump02", "RunStumble02", "DeathWaterfall02",
        "DeathFalling02", "Death02", "SlideEnter02", "Slide02", "SlideEnter02", "WaterSlideEnter02", "Fly", "TakeOff",
        "TakeOffWithRide", "Landing", "LandingWithRide",
    };

    public string[] _dressAnimTypeMap = new string[DressClips.Length];
    public GamePlayer? _gamePlayer;
    public ClipPlayer? _animation;

    /// <summary>Binds the dress to its runner and to its own clip player, and fills the clip table.</summary>
    public void Initialize(GamePlayer player)
    {
        _gamePlayer = player;
        _animation = GetComponent<ClipPlayer>();
        if (_dressAnimTypeMap.Length != DressClips.Length) _dressAnimTypeMap = new string[DressClips.Length];
        Array.Copy(DressClips, _dressAnimTypeMap, DressClips.Length);
    }

    public void PlayDressAnimation(GamePlayer.AnimType type, bool queued, bool blend, float blendTime)
    {
        var i = (int)type;
        if (i < 0 || i >= _dressAnimTypeMap.Length) return;
        var clip = _dressAnimTypeMap[i];
        if (clip != null) GamePlayer.PlayAnimationInternal(_animation, clip, queued, blend, blendTime);
    }

    public void SetAnimationSpeed(float speed)
    {
        if (_animation == null) return;
        var states = _animation.States;
        for (var i = 0; i < states.Count; i++) states[i].Speed = speed;
    }
}
