namespace Zakidavos.Game;

/// <summary>Alternating footfall sounds, called by the run clips' events at each foot contact.</summary>
public class Footsteps : Component
{
    public bool leftA = true, rightA = true;

    public void PlayFootstepLeftOne()
    {
        AudioManager.SharedInstance?.PlayFootstep(leftA ? "FootStepsZakidaLeftOne" : "FootStepsZakidaLeftTwo");
        leftA = !leftA;
    }

    public void PlayFootstepRightOne()
    {
        AudioManager.SharedInstance?.PlayFootstep(rightA ? "FootStepsZakidaRightOne" : "FootStepsZakidaRightTwo");
        rightA = !rightA;
    }
}
