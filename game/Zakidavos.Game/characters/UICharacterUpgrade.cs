/*
 * Shows one character's upgrade state and applies level-ups to it. FillAndUpdateCharacterUpgradeUI
 * records the character in CharacterUpgradeManager.showID, fills the labels and stars, then calls
 * Layout to shrink the panels around missing rows. The level-up handlers take their character from
 * that showID, so the screen has to be filled before they run; they refill it and save the profile
 * afterwards. disappear passes the same showID to the close listeners.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>
/// The upgrade screen: a character's face and name, its current and next level's two properties with their level
/// bars, and the level-up and full-level buttons, which grant at once.
/// </summary>
public partial class UICharacterUpgrade : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UICharacterUpgrade? SharedInstance;
        /// <summary>
        /// Backs the public event; kept in world state so disappear can empty it and handlers do
        /// not outlive the world.
        /// </summary>
        public Action<int>? onDisappearEvent;
    }

    private static Shared S => World.State<Shared>();

    public static UICharacterUpgrade? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Raised once with the shown character id when the screen closes; then every handler is dropped.</summary>
    public static event Action<int>? onDisappearEvent { add => S.onDisappearEvent += value; remove => S.onDisappearEvent -= value; }

    public Transform? background;
    /// <summary>
    /// Full-size scale that Layout subtracts from. It is never written here, so repeated layouts do
    /// not add up.
    /// </summary>
    public Vector3 backgroundScale;
    public Transform? currentFrame, afterFrame;
    /// <summary>
    /// Full-size scale of both property frames, used in the same way as backgroundScale.
    /// </summary>
    public Vector3 backgroundFrameScale;
    public SceneObject? currentPower2Frame, afterPower2Frame, afterPanel, currentPanel, basePanel, buttonPanel;
    public Sprite? faceSprite;
    public Label? characterName, describeLabel, powerDescribeLabel;
    public SceneObject? propertyPanel;
    public Label? currentAddition1Label, currentAddition1ValueLabel, currentAddition2Label, currentAddition2ValueLabel, currentAdditionTitleLabel;
    public Label? afterAddition1Label, afterAddition1ValueLabel, afterAddition2Label, afterAddition2ValueLabel, afterAdditionTitleLabel;
    public StarPainter? currentStar, afterStar;
    public SceneObject? fullLevelBtn;
    public Label? fullLevelBtnLabel;
    public SceneObject? levelUpBtn;
    public Label? levelUpBtnLabel;
    public bool isDisappearClosePaperVC;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this screen, so one created later stays
        // registered.
        if (SharedInstance == this) SharedInstance = null;
    }

    private static void Set(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Fills the screen for a character and lays it out for what the level shows.</summary>
    public void FillAndUpdateCharacterUpgradeUI(int characterId)
    {
        var manager = CharacterUpgradeManager.SharedInstance;
        // Without a record the screen is filled from a blank upgrade that the manager does not
        // hold, so levels gained elsewhere are not read from it.
        var upgrade = manager?.GetCharacterUpgrade(characterId) ?? new CharacterUpgrade { characterID = characterId };
        // Must be set before a level-up or a close, since both read the character from here.
        CharacterUpgradeManager.showID = characterId;
        var face = FaceManager.SharedInstance?.GetFaceInfo(FaceType.Character, characterId);
        if (face != null && faceSprite != null)
        {
            var atlas = UIManager.SharedInstance?.GetMasterAtlas((int)face.atlasType);
            if (atlas != null) faceSprite.Atlas = atlas;
            faceSprite.SpriteName = face.spriteName;
        }
        var id = characterId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The localized text for "no property"; a second row whose text equals it is treated as
        // empty.
        var none = StringZh.Txt("PropertyName_0");
        Set(characterName, StringZh.Txt("Character_DisplayName_Trandtion_" + id));
        Set(currentAdditionTitleLabel, StringZh.Txt("UICharacterUpgrade_0"));
        Set(currentAddition1Label, upgrade.GetCurrentTextByIndex(0, false));
        Set(currentAddition1ValueLabel, upgrade.GetCurrentValueByIndex(0));
        var currentSecond = upgrade.GetCurrentTextByIndex(1, false);
        Set(currentAddition2Label, currentSecond);
        Set(currentAddition2ValueLabel, upgrade.GetCurrentValueByIndex(1));
        var a = currentSecond == none;
        Set(afterAdditionTitleLabel, StringZh.Txt("UICharacterUpgrade_1"));
        Set(afterAddition1Label, upgrade.GetAfterTextByIndex(0, false));
        Set(afterAddition1ValueLabel, upgrade.GetAfterValueByIndex(0));
        var afterSecond = upgrade.GetAfterTextByIndex(1, false);
        Set(afterAddition2Label, afterSecond);
        Set(afterAddition2ValueLabel, upgrade.GetAfterValueByIndex(1));
        var b = afterSecond == none;
        // The level count includes the starting row, so the stars run to rows - 1: with 6 rows at
        // level 2 they show 2 and 3 out of 5.
        var rows = upgrade.upgradeDatas.Count;
        if (currentStar != null && afterStar != null)
        {
            currentStar.ShowNumber(upgrade.myLevel, rows - 1);
            afterStar.ShowNumber(upgrade.myLevel + 1, rows - 1);
        }
        if (describeLabel != null) describeLabel.Text = StringZh.Txt("CharacterCard_" + id);
        Set(fullLevelBtnLabel, StringZh.Txt("UICharacterUpgrade_2"));
        // No row after the current level means nothing is left to buy, so both buttons are hidden
        // and Layout drops their space.
        var next = upgrade.RowAt(upgrade.myLevel + 1) != null;
        if (next) Set(levelUpBtnLabel, StringZh.Txt("UICharacterUpgrade_3"));
        fullLevelBtn?.SetActive(next);
        levelUpBtn?.SetActive(next);
        Layout(next, a, b);
    }

    /// <summary>
    /// The flags mean: next, a further level exists; a, the current level has no second property;
    /// b, the next level has none. With all three true, the background height is w.Y - 100,
    /// basePanel sits at -50, afterPanel at 50 and buttonPanel at 100.
    /// </summary>
    private void Layout(bool next, bool a, bool b)
    {
        var w = backgroundScale;
        var f = backgroundFrameScale;
        var h = w.Y;
        var y = 0f;
        if (!next)
        {
            // Removing 90 of height moves the base panel by half of it, 45; the 50 and 25 pairs
            // below follow the same ratio.
            h -= 90;
            y = -45;
        }
        // Height of a frame showing one property instead of two.
        var d = f.Y - 50;
        float p, e;
        if (a)
        {
            // The next-level panel moves up by the 50 its shortened neighbour gives up.
            p = 50;
            h -= 50;
            e = d;
            y -= 25;
        }
        else
        {
            p = 0;
            e = f.Y;
        }
        currentPower2Frame?.SetActive(!a);
        afterPower2Frame?.SetActive(!b);
        if (currentPanel != null) currentPanel.Transform.LocalPosition = Vector3.Zero;
        if (afterPanel != null) afterPanel.Transform.LocalPosition = new Vector3(0, p, 0);
        // The b case is applied here and in the lines below rather than to y, p and h, because
        // afterPanel must not move for its own missing row.
        if (basePanel != null) basePanel.Transform.LocalPosition = new Vector3(0, b ? y - 25 : y, 0);
        if (buttonPanel != null) buttonPanel.Transform.LocalPosition = new Vector3(0, b ? p + 50 : p, 0);
        if (currentFrame != null) currentFrame.LocalScale = new Vector3(f.X, e, f.Z);
        if (afterFrame != null) afterFrame.LocalScale = new Vector3(f.X, b ? d : f.Y, f.Z);
        if (background != null) background.LocalScale = new Vector3(w.X, b ? h - 50 : h, w.Z);
    }

    public void appear() => Object.SetActive(true);

    /// <summary>Resumes the continue countdown (a run may be paused behind it), tells the listeners once, and hides.</summary>
    public virtual void disappear()
    {
        // Runs before the listeners and the hiding, and also when nobody listens.
        UIManager.SharedInstance?.RecoverInGameCountdown();
        var handlers = S.onDisappearEvent;
        if (handlers != null)
        {
            handlers(CharacterUpgradeManager.showID);
            // Emptied after the call, so a handler has to subscribe again for each opening, and
            // one added during the call is dropped too.
            S.onDisappearEvent = null;
        }
        Object.SetActive(false);
    }

    public void OnLevelUpSucceed()
    {
        var upgrade = CharacterUpgradeManager.SharedInstance?.GetShowCharacterUpgrade();
        // With no record for the shown character nothing is granted, refilled or saved.
        if (upgrade == null) return;
        upgrade.LevelUp();
        // Refilled after the level changed, so the former next level now appears as the current
        // one and the buttons vanish at the top.
        FillAndUpdateCharacterUpgradeUI(CharacterUpgradeManager.showID);
        GameProfile.SharedInstance?.Serialize();
        // Counts toward the achievement only on the step that reaches the last level.
        if (upgrade.IsMaxLevel())
            AchieveManager.instance?.gainStatValue(AchieveBean.Type.FullUpgradeXCharacter, 1, true, true);
    }

    /// <summary>
    /// Same order as a single level-up, but the achievement is counted without testing IsMaxLevel.
    /// </summary>
    public void OnMaxLevelUpSucceed()
    {
        var upgrade = CharacterUpgradeManager.SharedInstance?.GetShowCharacterUpgrade();
        if (upgrade == null) return;
        upgrade.MaxLevelUp();
        FillAndUpdateCharacterUpgradeUI(CharacterUpgradeManager.showID);
        GameProfile.SharedInstance?.Serialize();
        AchieveManager.instance?.gainStatValue(AchieveBean.Type.FullUpgradeXCharacter, 1, true, true);
    }

    /// <summary>The close button.</summary>
    public void OnCloseClicked() => disappear();
}
