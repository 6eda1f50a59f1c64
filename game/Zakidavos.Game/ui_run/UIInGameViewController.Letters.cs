using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>The letter row, one icon per letter of the set (two for the repeated letter).</summary>
    public List<LetterIcon> LetterLabelList = new();

    public SceneObject? distanceMeter, LetterTipsRoot, LetterTipsBoard;
    public Label? DistanceLabel;

    /// <summary>Off-screen and on-screen positions shared by both boards.</summary>
    public Vector3 UpPosition, DownPosition;

    public bool isDistanceMeterOnScreen, isLetterTipsOnScreen;

    /// <summary>The letter board is slid in.</summary>
    public bool LetterTipsShown => isLetterTipsOnScreen;

    // Marks every 250 m up to 1000, then every 500 m counted from the last one announced.
    private void StepDistanceBoard()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        var d = (int)controller.DistanceTraveled;
        if (d < EarlyToLateDistance && d >= MessageBoardLastDistance + EarlyMessageBoardSpan)
            ShowDistanceMeterWithDistance(MessageBoardLastDistance + EarlyMessageBoardSpan);
        else if (d >= MessageBoardLastDistance + LateMessageBoardSpan)
            ShowDistanceMeterWithDistance(MessageBoardLastDistance + LateMessageBoardSpan);
    }

    /// <summary>Drops the distance board in with a passed mark; a busy board or a tutorial leaves the mark due.</summary>
    public void ShowDistanceMeterWithDistance(int distance)
    {
        if (isDistanceMeterOnScreen || isLetterTipsOnScreen || DistanceLabel == null || distanceMeter == null) return;
        var controller = GameController.SharedInstance;
        if (controller != null && (controller.IsTutorialMode || controller.IsMineTutoriailMode || controller.IsWaterslideTutorialMode)) return;
        MessageBoardLastDistance = distance;
        UpPosition.Y = World.Input.ScreenHeight;
        UpPosition.Z = 0;
        DownPosition.Y = 375;
        distanceMeter.SetActive(true);
        distanceMeter.Transform.LocalPosition = UpPosition;
        DistanceLabel.SetNumber(distance, "m");
        RunRoutine(_distanceBoardSlide ??= new BoardSlide(this, letters: false), nameof(AnimateMessageBoard));
    }

    // The boards slide often in a run: their routines are reusable step bodies, so showing one allocates nothing.
    private BoardSlide? _distanceBoardSlide, _letterBoardSlide;
    private static readonly WaitForSeconds BoardShownFor = new(2f);

    private sealed class BoardSlide : RoutineSteps
    {
        private readonly UIInGameViewController _ui;
        private readonly bool _letters;

        public BoardSlide(UIInGameViewController ui, bool letters)
        {
            _ui = ui;
            _letters = letters;
        }

        protected override object? Step(int step)
        {
            if (step > 0)
            {
                if (_letters) _ui.CloseLetterTipsBoard();
                else _ui.RaiseDistanceBoard();
                return Done;
            }
            return (_letters ? _ui.AnimateLetterMessageBoard() : _ui.AnimateMessageBoard()) ? BoardShownFor : Done;
        }
    }

    /// <summary>Drops the distance board in; it rises again after two seconds.</summary>
    public bool AnimateMessageBoard()
    {
        PlaySwish();
        var board = distanceMeter!;
        board.Transform.LocalPosition = UpPosition;
        isDistanceMeterOnScreen = true;
        DownPosition.Z = 0;
        TweenPosition.Begin(board, 0.25f, DownPosition);
        return true;
    }

    private void RaiseDistanceBoard()
    {
        var up = TweenPosition.Begin(distanceMeter!, 0.25f, UpPosition);
        up.EventReceiver = Object;
        up.CallWhenFinished = nameof(DistanceMeterFinishHideAnimation);
    }

    public void DistanceMeterFinishHideAnimation()
    {
        if (distanceMeter == null) return;
        isDistanceMeterOnScreen = false;
        distanceMeter.SetActive(false);
    }

    /// <summary>Drops the letter board in when a letter is collected.</summary>
    public void ShowBonustimeLetterTips()
    {
        if (isLetterTipsOnScreen || LetterTipsBoard == null) return;
        // Both boards land in one place: the distance board leaves at once rather than show letters over its mark.
        if (isDistanceMeterOnScreen && distanceMeter != null)
        {
            StopRoutine(nameof(AnimateMessageBoard));
            DistanceMeterFinishHideAnimation();
        }
        UpPosition.Y = World.Input.ScreenHeight;
        UpPosition.Z = -10;
        DownPosition.Y = 375;
        LetterTipsBoard.SetActive(true);
        LetterTipsRoot?.SetActive(true);
        LetterTipsBoard.Transform.LocalPosition = UpPosition;
        RunRoutine(_letterBoardSlide ??= new BoardSlide(this, letters: true), nameof(AnimateLetterMessageBoard));
    }

    /// <summary>Drops the letter board in; false when the word is complete, which keeps it down until the bonus flight closes it.</summary>
    public bool AnimateLetterMessageBoard()
    {
        PlaySwish();
        var board = LetterTipsBoard!;
        board.Transform.LocalPosition = UpPosition;
        isLetterTipsOnScreen = true;
        DownPosition.Z = -10;
        TweenPosition.Begin(board, 0.25f, new Vector3(DownPosition.X, DownPosition.Y, -10));
        return !(LetterController.sharedInstance?.IsGetAllLetter() ?? false);
    }

    public void CloseLetterTipsBoard()
    {
        if (LetterTipsBoard == null) return;
        var up = TweenPosition.Begin(LetterTipsBoard, 0.25f, UpPosition);
        up.EventReceiver = Object;
        up.CallWhenFinished = nameof(LetterTipsFinishHideAnimation);
    }

    public void LetterTipsFinishHideAnimation()
    {
        if (LetterTipsBoard == null) return;
        isLetterTipsOnScreen = false;
        LetterTipsBoard.SetActive(false);
        LetterTipsRoot?.SetActive(false);
    }

    public void ResetLetterLabelList()
    {
        foreach (var icon in LetterLabelList)
        {
            icon.ResetInGame();
            if (icon.icon == null) continue;
            icon.icon.SetActive(false);
            var flash = icon.icon.GetComponent<TweenAlpha>();
            if (flash == null) continue;
            // A ping-pong may have stopped on its way back: start it forward again, at full alpha.
            flash.Play(true);
            flash.ResetToBeginning();
            flash.Enabled = false;
        }
    }

    private static void PlaySwish() => AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.swish, 1f, 1f);
}
