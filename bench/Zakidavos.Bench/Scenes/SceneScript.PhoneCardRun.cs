using System.Collections;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Bench;

// A run with the phone-card activity of the servers the game is pointed at (the stand-ins run by hand): its
// downloaded fragment models on the track ahead of the runner, and the tip that one lies ahead.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--phone-card-run`.</summary>
    public bool PhoneCardRunOnly;

    private IEnumerator PhoneCardRun()
    {
        yield return Until(() => PhoneCardManager.isShowEntityActivity && PhoneCardManager.SharedInstance.CardModels.Count > 0, 30, "the phone-card bundle");
        if (_timedOut)
        {
            Note("no phone-card activity: start the stand-ins and point the game at them");
            yield break;
        }
        Note($"phone-card models loaded: {PhoneCardManager.SharedInstance.CardModels.Count}");
        SkipTutorials();
        yield return Click("OnPlayClicked", "Play on the title");
        yield return Until(() => GameSession.InRun && GameCamera.SharedInstance is { isFlyOuytMode: false }, 20, "the fly-out to end");
        if (TrackBuilder.SharedInstance is { } track) track.isBanJunction = true;
        Pilot.Enabled = true;
        var shots = 0;
        SceneObject? near = null, close = null;
        for (var i = 0; i < 180 * 60 && shots < 4; i++)
        {
            if (Player.IsDead || !Controller.IsGameStarted) yield return Recover("looking for a fragment");
            if (World.FindByName("phoneCard") is { } fragment && fragment != close)
            {
                var to = fragment.Transform.Position - Player.Transform.Position;
                var ahead = Vector3.Dot(to, Player.Transform.Forward);
                // two pictures of each fragment on the way to it: some way off, then close
                var distance = fragment != near ? 14f : 7f;
                if (ahead > 3f && ahead < distance && MathF.Abs(to.Y) < 4f)
                {
                    if (fragment == near) close = fragment;
                    near = fragment;
                    yield return Shot($"pc-0{++shots}-fragment-ahead");
                    Note($"fragment {fragment.GetComponentInChildren<BonusItem>()?.BonusType} {ahead:0.0} m ahead");
                }
            }
            yield return null;
        }
        if (shots == 0) Note("no fragment came within view");

        // The downloaded exchange model, as the exchange activity dresses its pickup, held ahead of the runner.
        yield return Until(() => ExchangeManager.PooledModel != null, 15, "the exchange model");
        if (!_timedOut && BonusItem.Instantiate(BonusItemType.exchange) is { } exchange)
        {
            for (var i = 0; i < 40; i++)
            {
                // in the middle of the camera's view, a few metres out
                if (Zakidavos.Engine.Rendering.Camera.Main is { } view)
                    exchange.Transform.Position = view.Transform.Position + view.Transform.Forward * 5f;
                yield return null;
            }
            yield return Shot("pc-05-exchange-pickup-ahead");
        }
        Pilot.Enabled = false;
    }
}
