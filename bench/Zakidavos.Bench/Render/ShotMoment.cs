using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

/// <summary>
/// `render --stop-when KIND`: ends the game (and so takes the closing screenshot) at a moment worth looking at:
/// "mine" deep in a mine ride, "mine-exit" riding the mount again just past a mine, "water" riding the mount on a
/// water slide, "shield" just after a second shield replaced one that shrank away, "letters" while a completed
/// letter set flashes, "run" a few seconds into a run. `--quality N` sets the picture quality once the title is up.
/// </summary>
internal sealed class ShotMoment : Component
{
    public string Kind = "run";
    public int Quality = -1;

    /// <summary>Sets the quality through the settings screen, as a player does, instead of directly.</summary>
    public bool ThroughSettings;

    private int _frames, _stage;
    private float _mark;

    protected override void OnFrame()
    {
        var controller = GameController.SharedInstance;
        var runner = GamePlayer.SharedInstance;
        if (controller == null || runner == null) return;
        if (Quality >= 0 && ThroughSettings && Device.QualityLevel != Quality && UIManager.SharedInstance?.settingsVC is { } settings)
        {
            settings.OnQualitySliderChange(Quality * 0.5f);
            settings.UpdateQuality();
        }
        else if (Quality >= 0 && Device.QualityLevel != Quality)
        {
            // As the settings slider leaves it: the profile's value, which each run start applies.
            if (GameProfile.SharedInstance is { } profile) profile.ProfileData.Quality = Quality;
            Device.QualityLevel = Quality;
            runner.VisualQualtyUpdate();
            // The body's materials follow the quality when the character is set up again.
            runner.doSetupCharacter();
        }
        if (!GameSession.InRun || controller.TimeSinceGameStart < 4f) return;
        var time = controller.TimeSinceGameStart;
        var riding = runner.GameRide is { IsRiding: true };
        var piece = runner.OnTrackPiece;
        var done = Kind switch
        {
            "mine" => Hold(runner.IsOnMineCart, 45),
            "mine-exit" => MineExit(runner, riding, piece),
            "water" => Hold(runner.IsSwimming && riding, 40),
            "shield" => Shield(runner, time),
            "letters" => Letters(time),
            "run" => time > 6f,
            _ => false,
        };
        if (done && !World.HasQuit)
        {
            Console.WriteLine($"stop ({Kind}): quality {Device.QualityLevel}, blob {runner.BlobShadow?.ActiveInHierarchy}, projected {runner.LightRoot?.ActiveInHierarchy}, shadow camera {runner.ShadowCamera?.Enabled}/{runner.ShadowCamera?.Object.ActiveInHierarchy}");
            World.RequestQuit();
        }
    }

    private bool Hold(bool condition, int frames)
    {
        _frames = condition ? _frames + 1 : 0;
        return _frames >= frames;
    }

    private bool MineExit(GamePlayer runner, bool riding, TrackPiece? piece)
    {
        if (_stage == 0 && runner.IsOnMineCart) _stage = 1;
        return _stage == 1 && !runner.IsOnMineCart && piece != null && !piece.IsMine() && Hold(riding, 50);
    }

    private bool Shield(GamePlayer runner, float time)
    {
        switch (_stage)
        {
            case 0:
                runner.ApplyShield(3f);
                _stage = 1;
                return false;
            case 1:
                if (runner.HasShield) return false;
                runner.ApplyShield(10f);
                _stage = 2;
                _mark = time;
                return false;
            default:
                return time > _mark + 0.6f;
        }
    }

    private bool Letters(float time)
    {
        var letters = LetterController.sharedInstance;
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (letters == null || inGame == null) return false;
        if (_stage == 0)
        {
            // The set as collected one by one: the board drops in, each icon lights, the last flashes them all.
            inGame.ShowBonustimeLetterTips();
            foreach (var letter in letters.letterList) letters.BrightenTheletter(letter);
            letters.FlashAllLetter();
            _stage = 1;
            _mark = time;
            return false;
        }
        return time > _mark + 0.7f;
    }
}
