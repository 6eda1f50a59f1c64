/*
 * Fills and shows the panel for the combo set that a pet belongs to. Open asks PetCombosManager
 * for the set, copies its atlas, picture names and positions onto the four sprites, then uses
 * PetCard's registry to show only the pets the player has. The skill text depends on whether the
 * whole set is unlocked. Close only hides the object, so the next Open overwrites the old
 * contents.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>The set panel: a pet's set with its four pictures and the set's skill text.</summary>
public partial class UIPetAtlas : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPetAtlas? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIPetAtlas? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public Sprite? petSpriteBackground, petSprite1, petSprite2, petSprite3, petSprite4;
    public Label? CombosSkillTitleText, CombosSkillText;

    /// <summary>The panel, also before its hidden object first woke.</summary>
    internal static UIPetAtlas? Current => SharedInstance ?? UIManager.SharedInstance?.petAtlas;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Clears the reference only if it still points here, so a newer panel stays registered.
        if (SharedInstance == this) SharedInstance = null;
    }

    public void Open(PetShow? pet)
    {
        if (pet == null) return;
        Object.SetActive(true);
        var set = PetCombosManager.SharedInstance?.GetHisCombo(pet.nPetID);
        if (set == null || petSpriteBackground == null || petSprite1 == null || petSprite2 == null || petSprite3 == null
            || petSprite4 == null || CombosSkillTitleText == null || CombosSkillText == null) return;
        // The three arrays run in parallel: index i is the same picture's widget, name and
        // position, and also its pet in petShowList below.
        var sprites = new[] { petSprite1, petSprite2, petSprite3, petSprite4 };
        var names = new[] { set.petSprite1Name, set.petSprite2Name, set.petSprite3Name, set.petSprite4Name };
        var positions = new[] { set.petSprite1Pos, set.petSprite2Pos, set.petSprite3Pos, set.petSprite4Pos };
        petSpriteBackground.Atlas = set.PetComboAtlas;
        petSpriteBackground.SpriteName = set.petSpriteBackground;
        for (var i = 0; i < 4; i++)
        {
            sprites[i].Atlas = set.PetComboAtlas;
            sprites[i].SpriteName = names[i];
            sprites[i].Transform.LocalPosition = positions[i];
        }
        // The indexing needs exactly four pets; with another count the pictures keep their
        // visibility. Without a registry all four are hidden.
        if (set.petShowList.Count == 4)
        {
            var registry = PetCard.sharedInstance;
            for (var i = 0; i < 4; i++) sprites[i].Object.SetActive(registry != null && registry.IsPetInBuyList(set.petShowList[i].nPetID));
        }
        CombosSkillTitleText.Text = set.skillTitle;
        // The title is the same in both cases; only the description changes once the set is
        // complete.
        CombosSkillText.Text = set.IsAllUnlock() ? set.skillDescribe : set.skillDescribeDontUnlockAll;
    }

    public void Close() => Object.SetActive(false);

    /// <summary>The panel's close button.</summary>
    public void OnCloseClicked() => Close();
}
