using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Run;

/// <summary>
/// A player new to the game at the keys, reading only what the in-run display shows: a swipe arrow is answered
/// with its arrow key, and a lean panel ("Hold X to lean right") with that key held for as long as it shows, each
/// a reaction time after it appears or goes. Nothing of the track is read.
/// </summary>
internal sealed class Newcomer
{
    private readonly World _world;
    private readonly UIInGameViewController _inGame;
    private readonly int _reactionFrames;
    private readonly List<(int Frame, Key Key, bool Down)> _planned = new();
    private bool _arrowSeen;
    private Key? _leanShown;
    private int _frame;

    public Newcomer(World world, float reactionSeconds)
    {
        _world = world;
        _inGame = UIManager.SharedInstance!.inGameVC!;
        _reactionFrames = (int)MathF.Round(reactionSeconds * 60f);
    }

    /// <summary>Looks at the screen, presses what is due and steps one frame.</summary>
    public void Step()
    {
        var arrow = _inGame.tutorialArrow is { ActiveInHierarchy: true } && _inGame.tutorialTP is { Enabled: true };
        if (arrow && !_arrowSeen)
        {
            var key = ArrowKey(_inGame.tutorialArrow!.Transform.LocalEulerAngles.Z);
            _planned.Add((_frame + _reactionFrames, key, true));
            _planned.Add((_frame + _reactionFrames + 2, key, false));
        }
        _arrowSeen = arrow;

        var lean = LeanShown();
        if (lean != _leanShown)
        {
            if (_leanShown is { } old) _planned.Add((_frame + _reactionFrames, old, false));
            if (lean is { } now) _planned.Add((_frame + _reactionFrames, now, true));
            _leanShown = lean;
        }

        foreach (var (at, key, down) in _planned)
            if (at == _frame) _world.Input.ReportKey(key, down);
        _planned.RemoveAll(p => p.Frame <= _frame);
        _frame++;
        _world.StepFrame();
    }

    public void ReleaseAll()
    {
        foreach (var key in new[] { Key.X, Key.Z, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow })
            _world.Input.ReportKey(key, false);
        _planned.Clear();
        _leanShown = null;
    }

    private Key? LeanShown()
    {
        if (_inGame.tutorialTilt is not { ActiveInHierarchy: true } || _inGame.tutorialTiltLabel is not { } label) return null;
        if (label.Text == StringZh.Txt("RunScreens_LeanRight")) return Key.X;
        if (label.Text == StringZh.Txt("RunScreens_LeanLeft")) return Key.Z;
        return null;
    }

    // The arrow points up unrotated, left at 90 degrees about z, down at 180, right at 270.
    private static Key ArrowKey(float z)
    {
        z = ((z % 360) + 360) % 360;
        return z < 45 || z > 315 ? Key.UpArrow : z < 135 ? Key.LeftArrow : z < 225 ? Key.DownArrow : Key.RightArrow;
    }
}
