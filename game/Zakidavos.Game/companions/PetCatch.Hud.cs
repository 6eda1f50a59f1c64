/*
 * Puts the catch on the screen: a ball button with its count, a ring that empties over the
 * cooldown, a guide hint and tips that slide in and out. The state machine and the throw call the
 * setters when something changes, while UpdateCDSprite runs at the end of a stepped frame. Tips
 * share one TipSlide body, and m_tipShowing keeps a second tip from starting while one is shown.
 */
using Zakidavos.Engine.Tweens;

namespace Zakidavos.Game.Companions;

// The catch display: the ball button with its stock, the cooldown ring, the guide hint and the sliding tips.
public partial class PetCatch
{
    private bool m_tipShowing;
    private TipSlide? _tipSlide;
    /// <summary>
    /// 3.25 s covers the 0.25 s slide in and a 3 s hold; with the 0.25 s slide out a tip lasts
    /// about 3.5 s.
    /// </summary>
    private static readonly WaitForSeconds TipDownFor = new(0.25f + 3f), TipRiseFor = new(0.25f);

    public void SetBallButton(bool on)
    {
        if (m_inGameUIRoot == null) return;
        if (on)
        {
            m_inGameUIRoot.Object.SetActive(true);
            m_inGameUIRoot.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
            m_uiEffect?.Object.SetActive(true);
            // Counted before SetGuide tests it: from 0, the first three shows give 1, 2 and 3 with
            // the guide on; the fourth gives 4, which hides the guide and ends the counting.
            if (GuideTimes <= 3) GuideTimes += 1;
            SetGuide(true);
        }
        else
        {
            m_inGameUIRoot.Object.SetActive(false);
            m_inGameUIRoot.LocalScale = Vector3.One;
            m_uiEffect?.Object.SetActive(false);
            SetGuide(false);
        }
    }

    public void SetGuide(bool on) => m_guideSprite?.Object.SetActive(on && GuideTimes <= 3);

    public void RefreshBallButton()
    {
        var best = PokeBall.GetBestOne();
        string sprite;
        int count;
        if (best == null)
        {
            sprite = "masterball";
            count = 0;
        }
        else
        {
            count = best.nCount;
            // A normal ball with none left shows the master ball picture with the number 0, just
            // as having no best ball does.
            sprite = best.pokeBallType == PokeBallType.MasterBall ? "masterball" : best.nCount > 0 ? "pokeball" : "masterball";
        }
        if (m_ballSprite != null) m_ballSprite.SpriteName = sprite;
        m_ballNumLabel?.SetNumber(count);
    }

    public void SetCDSprite(bool on)
    {
        m_cdFlag = on;
        // -1 marks that UpdateCDSprite has not yet noted the fill at which the cooldown starts.
        m_cdFillAmountForTime = -1;
        if (m_cdSprite == null) return;
        m_cdSprite.FillAmount = on ? 1f : 0f;
        m_cdSprite.Object.SetActive(on);
    }

    private void UpdateCDSprite()
    {
        if (!m_cdFlag || m_cdSprite == null) return;
        if (m_state == PetState.BallGo) m_cdSprite.FillAmount -= 0.002f;
        else if (m_state == PetState.EffStay)
        {
            // The ring shrinks from wherever the flight left it: noted at 0.9 with a 2 s cooldown,
            // it stands at 0.45 when 1 s is left.
            if (m_cdFillAmountForTime < 0) m_cdFillAmountForTime = m_cdSprite.FillAmount;
            var cd = PokeBall.GetBestOneCD();
            m_cdSprite.FillAmount = cd > 0 ? m_cdFillAmountForTime * m_CDTimeLeft / cd : m_cdFillAmountForTime * m_CDTimeLeft;
        }
        if (m_cdSprite.FillAmount <= 0.01f) SetCDSprite(false);
    }

    /// <summary>Slides a tip in and out; a tip arriving while another shows is dropped.</summary>
    public void SetTips(TipsType type)
    {
        if (m_tipShowing || m_inGameTips == null) return;
        string text;
        switch (type)
        {
            case TipsType.Appear:
                // Stays empty when no pet is chosen or no entry has its id, so PreparePiece must
                // draw the pet before asking for this tip.
                text = "";
                var pet = AppearingPet;
                foreach (var t in m_petTips)
                {
                    if (pet == null || t.petID != pet.nPetID) continue;
                    text = t.tips;
                    break;
                }
                break;
            case TipsType.Success: text = m_catchSuccessTips; break;
            case TipsType.Failed: text = m_catchFailedTips; break;
            default: text = m_noBallTips; break;
        }
        m_upPosition.Y = 50;
        m_downPosition.Y = -300;
        m_inGameTips.Text = text;
        m_inGameTips.Object.SetActive(true);
        m_tipShowing = true;
        RunRoutine(_tipSlide ??= new TipSlide(this), nameof(TipSlide));
    }

    /// <summary>Stops the tip's slide under way, if any.</summary>
    private void StopTipSlide() => StopRoutine(nameof(TipSlide));

    // Tips slide in at every appearance, catch and miss: a reusable routine body, so a tip allocates nothing.
    private sealed class TipSlide : RoutineSteps
    {
        private readonly PetCatch _catch;

        public TipSlide(PetCatch owner) => _catch = owner;

        protected override object? Step(int step)
        {
            var label = _catch.m_inGameTips!.Object;
            switch (step)
            {
                case 0:
                    // Begin is given only the target, so the label has to be put at the top first.
                    label.Transform.LocalPosition = _catch.m_upPosition;
                    TweenPosition.Begin(label, 0.25f, _catch.m_downPosition);
                    return TipDownFor;
                case 1:
                    TweenPosition.Begin(label, 0.25f, _catch.m_upPosition);
                    return TipRiseFor;
                default:
                    _catch.HideShowTips();
                    return Done;
            }
        }
    }

    public void HideShowTips()
    {
        m_inGameTips?.Object.SetActive(false);
        m_tipShowing = false;
    }
}
