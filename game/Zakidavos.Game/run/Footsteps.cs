/*
 * Each foot has its own flag that picks one of two clips and flips on every call, so repeated left
 * steps play One, Two, One.
 */
namespace Zakidavos.Game.Run;

/// <summary>Alternating footfall sounds, called by the run clips' events at each foot contact.</summary>
public class Footsteps : Component
{
    public bool leftA = true, rightA = true;

    public void PlayFootstepLeftOne()
    {
        var audio = AudioManager.SharedInstance;
        var clip = audio == null ? null : leftA ? audio.FootStepsZakidaLeftOne : audio.FootStepsZakidaLeftTwo;
        if (clip != null) audio!.PlayFootstep(clip);
        // Flips even when no clip was found, so the alternation follows calls, not sounds played.
        leftA = !leftA;
    }

    public void PlayFootstepRightOne()
    {
        var audio = AudioManager.SharedInstance;
        var clip = audio == null ? null : rightA ? audio.FootStepsZakidaRightOne : audio.FootStepsZakidaRightTwo;
        if (clip != null) audio!.PlayFootstep(clip);
        rightA = !rightA;
    }
}
