namespace Zakidavos.Game;

/// <summary>A tutorial prompt of the in-run display, faded in and out by the run controller.</summary>
public class TutorialPrompt
{
    public float Alpha;
    public bool IsActive = true;

    public virtual void Hide() => IsActive = false;
}
