using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>The race's rivals as they stand in the scene: characters at every start, back after a continue, away at the end.</summary>
public class PropModePlayerManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool hasResurrect;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The rivals, in the order they choose characters.</summary>
    public List<AIGamePlayer?> aiPlayers = new();

    /// <summary>The rivals were brought back after a continue; cleared when the resume countdown ends.</summary>
    public static bool hasResurrect { get => S.hasResurrect; set => S.hasResurrect = value; }

    private readonly List<int> _chosen = new(4);
    private readonly List<int> _choices = new(8);

    public void InitAIPlayers() => SetUpRivals(false);

    public void RestartAIPlayers() => SetUpRivals(true);

    // Each rival draws a character the rivals before it did not take (one occurrence each), then is set up.
    private void SetUpRivals(bool restart)
    {
        MistakeExplorer.ClearAllMistake();
        PropModePlayerBuffExplorer.ClearAllBuff();
        _chosen.Clear();
        foreach (var ai in aiPlayers)
        {
            if (ai == null) continue;
            ai.Object.SetActive(true);
            if (restart) ai.InactiveGamePlayer();
            _choices.Clear();
            _choices.AddRange(ai.selectCharacterIDList);
            foreach (var taken in _chosen) _choices.Remove(taken);
            if (_choices.Count == 0)
            {
                // Nothing left to draw: the rival sits this race out.
                Log.Warning("PropModePlayerManager: rival " + ai.aiPlayerID + " has no character left to draw");
                ai.Object.SetActive(false);
                continue;
            }
            var id = _choices[Zakidavos.Engine.Services.GameRandom.Range(0, _choices.Count)];
            _chosen.Add(id);
            ai.InitPlayerModel(id);
            ai.ActiveGamePlayer();
            ai.InitDistance();
            ai.InitMistake();
            ai.InitPlayerBuff();
        }
    }

    public void ResurrectAIPlayers()
    {
        MistakeExplorer.ClearAllMistake();
        PropModePlayerBuffExplorer.ClearAllBuff();
        hasResurrect = true;
        foreach (var ai in aiPlayers)
        {
            if (ai == null) continue;
            ai.Object.SetActive(true);
            ai.ResetPosition();
            ai.SetDefaultState();
        }
    }

    public void ResurrectCountDownCompleted() { }

    public void OnGameStart() { }

    public void GameModeEnd()
    {
        MistakeExplorer.ClearAllMistake();
        PropModePlayerBuffExplorer.ClearAllBuff();
        foreach (var ai in aiPlayers)
        {
            if (ai == null) continue;
            ai.Object.SetActive(false);
            ai.InactiveGamePlayer();
        }
    }

    public void OnLoadBundleCompleted()
    {
        foreach (var ai in aiPlayers) ai?.OnLoadBundleCompleted();
    }

    public void OnLoadBundleProgress(float inProgress)
    {
        foreach (var ai in aiPlayers) ai?.OnLoadBundleProgress(inProgress);
    }

    public void OnLoadBundleFailed()
    {
        foreach (var ai in aiPlayers) ai?.OnLoadBundleFailed();
    }

    public AIGamePlayer? GetAIPlayer(int playerID)
    {
        foreach (var ai in aiPlayers)
            if (ai != null && ai.aiPlayerID == playerID) return ai;
        return null;
    }

    public Transform? GetPlayerTransform(int playerID) =>
        playerID == 0 ? GamePlayer.SharedInstance?.Transform : GetAIPlayer(playerID)?.Transform;
}
