/*
 * Keeps one skill per character id and passes run events to the one belonging to the active
 * character. OnStarted fills the table, and each event looks the skill up afresh through Active,
 * so a change of character counts from the next event. An event is dropped when there is no player
 * or no skill for the character.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>Forwards the run's events to the special skill of the player's active character.</summary>
public class SpecialSkillManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public SpecialSkillManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static SpecialSkillManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public readonly Dictionary<int, SpecialSkill> skills = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    protected override void OnStarted()
    {
        AddSpecialSkill(CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID, new BiggerSkill());
        AddSpecialSkill(CharacterIDDefine.kHACK_YUSHEWANG_CHARACTER_ID, new UTSceneSkill());
    }

    /// <summary>The first registration of a character wins.</summary>
    public void AddSpecialSkill(int characterID, SpecialSkill skill) => skills.TryAdd(characterID, skill);

    private SpecialSkill? Active()
    {
        var player = GameProfile.SharedInstance?.Player;
        return player != null && skills.TryGetValue(player.activePlayerCharacter, out var skill) ? skill : null;
    }

    public void UseWhenVacuum() => Active()?.UseWhenVacuum();
    public void UseWhenPlay() => Active()?.UseWhenPlay();
    public void UseWhenResurrect() => Active()?.UseWhenResurrect();
    public void Over() => Active()?.Over();

    /// <summary>
    /// Ends the registered skills whichever character is active, which also reaches one started
    /// before a change of character.
    /// </summary>
    public void OverAll()
    {
        foreach (var skill in skills.Values) skill.Over();
    }

    protected override void OnFrame()
    {
        // A missing controller or player does not match these patterns, so only a real pause or
        // death stops the updates.
        if (GameController.SharedInstance is { IsPaused: true }) return;
        if (GamePlayer.SharedInstance is { IsDead: true }) return;
        Active()?.Update();
    }
}
