namespace Zakidavos.Game.Ui;

/// <summary>
/// Switches a card stage off at the end of a frame in which its card is not shown, and its card switches it
/// on again: the models of hidden cards, animated and posed under every run frame, cost more than the runner
/// itself. Waiting for the frame's end lets everything on the stage start first (the showcase listens for
/// model switches from its start on), so what the stage shows is kept up while it sleeps.
/// </summary>
public sealed class CardStageSleep : Component
{
    public CardStage? Stage;

    protected override void OnAfterFrame()
    {
        if (Stage == null || !Exists(Stage) || !Stage.Shown) Object.SetActive(false);
    }
}
