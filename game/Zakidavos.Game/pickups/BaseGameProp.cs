/*
 * Manages the stock of one consumable prop, from gaining it to using it and saving it. Stock rises
 * through AddCount, purchases, in-run targets and rewards, and falls through OnClicked during a
 * run or MinusCount at its end. UseProp and OnClicked both go through ApplyBuffs, which needs
 * stock in hand or a random-prop buff in progress. BuyProp relies on Pay to check and take the
 * price before stock is added. toSave and WriteSave put out the same three values that toRead
 * takes back.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A consumable the player holds in stock between runs. Using it applies its prop buffs; stock is bought with coins
/// or gems, granted through the registry, won from in-run targets, consumed when a run ends and saved in the profile.
/// </summary>
public partial class BaseGameProp : Component
{
    public const int MAXPROP = 99;
    public const int LIMITMAXPROP = 999;

    public int nPropID;
    public bool bActivate = true;
    /// <summary>
    /// When set, toRead forces bActivate to false whatever the save holds.
    /// </summary>
    public bool isToOffline;
    /// <summary>
    /// How many times addCountFromTarget calls AddCount.
    /// </summary>
    public int CountFromGame;
    public int nCost = 1000;
    public ePropCostType costType = ePropCostType.COIN;
    public string moneyCostButtonText = "";
    public PropBuff[] buffs = Array.Empty<PropBuff>();
    public bool bOnlyOne;
    public bool bCanBeUsedInGameStart = true;
    public bool bCanBeMinusInGameOver = true;
    public bool hasPropButton;
    public float propButtonCD = 10f;
    public UIPropButton? uiPropButton;
    public Quilix.PexoItemID pexoItemID;
    public SceneObject? addEffectOb;

    private int _count;

    public int nCount
    {
        get => _count;
        set => _count = value;
    }

    /// <summary>Run-start use: every buff applies while the prop is in stock (or a random-prop buff is using it).</summary>
    public virtual void UseProp()
    {
        // Stock is not reduced here; for this route it is taken by MinusCount at the end of the
        // run.
        if (!bCanBeUsedInGameStart) return;
        ApplyBuffs();
    }

    /// <summary>In-run use through the prop's button: applies the buffs and takes one from stock.</summary>
    public virtual void OnClicked()
    {
        // Buffs come before the decrement because ApplyBuffs tests the stock: with one prop left,
        // taking it first would leave 0 and no buff would apply. During a random-prop use with no
        // stock the buffs still apply, and the next check returns before anything is taken.
        ApplyBuffs();
        if (nCount <= 0) return;
        nCount--;
        MissionController.SharedInstance?.IsUsedProp = true;
    }

    protected void ApplyBuffs()
    {
        // Stock and the random-prop flag are read again for each buff, so a buff that changes
        // either one affects those after it.
        foreach (var buff in buffs)
            if (nCount > 0 || PropBuff.IsUseRandomProp) buff.UseBuff();
    }

    /// <summary>End-of-run consumption.</summary>
    public virtual bool MinusCount()
    {
        // False tells the caller that nothing was consumed, and the mission flag is then left
        // alone.
        if (!bCanBeMinusInGameOver) return false;
        if (bOnlyOne)
        {
            if (nCount != 1) return false;
            nCount = 0;
        }
        else
        {
            if (nCount <= 0) return false;
            nCount--;
        }
        MissionController.SharedInstance?.IsUsedProp = true;
        return true;
    }

    public virtual bool AddCount()
    {
        if (bOnlyOne && nCount != 1)
        {
            nCount = 1;
            return true;
        }
        // Stock of 98 becomes 99, and at 99 the call is refused. The test is >= because
        // AddCountFromLuckyDraw can carry the stock past the cap.
        if (nCount >= MAXPROP) return false;
        nCount++;
        return true;
    }

    public virtual void addCountFromTarget()
    {
        // Refusals by AddCount are ignored, so a stackable prop at 98 with CountFromGame at 3 ends
        // at 99.
        for (var i = 0; i < CountFromGame; i++) AddCount();
    }

    /// <summary>Gifts, draws and rewards: added without a cap.</summary>
    public virtual bool AddCountFromLuckyDraw(int quantity)
    {
        nCount += quantity;
        return true;
    }

    public virtual bool IsFull() => bOnlyOne ? nCount >= 1 : nCount >= MAXPROP;

    public virtual bool BuyProp()
    {
        try
        {
            // Payment comes first, so a refused one shows no effect, adds no stock and does not
            // count for the mission.
            if (!Pay()) return false;
            ShowAddEffect();
            AddCount();
            GetComponent<GamePropCell>()?.ShowBuyEffect();
            MissionController.SharedInstance?.AddMissionNum(MissionType.BuyGameProp_3, 1, true, false);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Prop Buying failed");
            return false;
        }
    }

    /// <summary>Takes the price in the prop's currency and reports it; false, changing nothing, when it cannot be paid.</summary>
    protected bool Pay()
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return false;
        switch (costType)
        {
            case ePropCostType.GEM:
            {
                // The balance is read once, and the check, the reports and the new balance all use
                // that value. With 3000 in hand and a cost of 1000, 2000 is both reported and
                // stored.
                var gems = player.specialCurrencyCount;
                if (gems < nCost) return false;
                Quilix.OnPexoItemMoneyFlow(1, (int)pexoItemID, 1, nCost, 0, 2);
                Quilix.OnPexoMoneyFlow(2, nCost, gems - nCost, 1, 4, 0);
                player.specialCurrencyCount = gems - nCost;
                break;
            }
            case ePropCostType.COIN:
            {
                var coins = player.coinCount;
                if (coins < nCost) return false;
                Quilix.OnPexoItemMoneyFlow(1, (int)pexoItemID, 1, nCost, 0, 1);
                Quilix.OnPexoMoneyFlow(1, nCost, coins - nCost, 1, 4, 0);
                player.coinCount = coins - nCost;
                break;
            }
            default:
                // An unknown currency leaves before the purchase is tracked.
                Log.Error("not support this prop cost type");
                return false;
        }
        Quilix.BuyGamePropsTrackEvent(StringZh.Txt(NameKey(nPropID)));
        return true;
    }

    /// <summary>
    /// The invariant culture keeps the key the same on every device language: id 7 gives
    /// "UIPropName_7".
    /// </summary>
    public static string NameKey(int id) => "UIPropName_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string DescriptionKey(int id) => "UIPropDescribe_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The keys must match those in WriteSave and toRead; a subclass that saves more has to extend
    /// all three.
    /// </summary>
    public virtual OrderedDict toSave() => new()
    {
        ["propID"] = nPropID,
        ["activate"] = bActivate,
        ["count"] = nCount,
    };

    /// <summary>Writes the members of <see cref="toSave"/>, as their JSON text, into the open record.</summary>
    public virtual void WriteSave(JsonStreamWriter w)
    {
        w.Member("propID", nPropID);
        w.Member("activate", bActivate);
        w.Member("count", nCount);
    }

    public virtual bool toRead(IDictionary<string, object?> dict)
    {
        var all = PropRecord.ReadInt(dict, "propID", ref nPropID);
        // The &= operator does not short-circuit, so the remaining keys are read even after one
        // has failed, and the result is true if all three succeeded.
        all &= PropRecord.ReadBool(dict, "activate", ref bActivate);
        // A property cannot be passed by ref, so the count goes through a local that starts at the
        // current stock.
        var count = nCount;
        all &= PropRecord.ReadInt(dict, "count", ref count);
        nCount = count;
        // Has to follow the read above, which could otherwise switch the prop on again.
        if (isToOffline) bActivate = false;
        return all;
    }

    /// <summary>The "+1" that rises from the cell after a purchase.</summary>
    public virtual void ShowAddEffect()
    {
        var template = GetComponent<GamePropCell>()?.addEffectLabel;
        if (template == null) return;
        var effect = World.Instantiate(template);
        effect.Transform.SetParent(Transform, false);
        effect.Transform.LocalPosition = template.Transform.LocalPosition;
        effect.Transform.LocalRotation = template.Transform.LocalRotation;
        effect.SetActive(true);
        addEffectOb = effect;
        // The label moves from (-254, -63) to (-262, 0) in half a second while its scale shrinks
        // from 80 to 0. Begin is given the end value, so From is set afterwards and the tween is
        // reset to start there.
        var move = Zakidavos.Engine.Tweens.TweenPosition.Begin(effect, 0.5f, new Vector3(-262, 0, -16));
        move.From = new Vector3(-254, -63, -16);
        move.ResetToBeginning();
        move.PlayForward();
        var scale = Zakidavos.Engine.Tweens.TweenScale.Begin(effect, 0.5f, Vector3.Zero);
        scale.From = new Vector3(80, 80, 80);
        scale.ResetToBeginning();
        scale.PlayForward();
        var end = effect.GetComponent<DestroyAddEffect>() ?? effect.AddComponent<DestroyAddEffect>();
        // Both tweens last 0.5 seconds, so one finish callback, on the scale, is enough to end the
        // effect.
        scale.SetOnFinished(_ => end.ShowAddEffectEnd());
    }

    public UIPropButton? CreatePropButton()
    {
        var template = UIGamePropViewController.SharedInstance?.propButtonInGame;
        // At most one button exists at a time: a second call returns the first button, and without
        // a template the result is null.
        if (template == null || uiPropButton != null) return uiPropButton;
        var clone = World.Instantiate(template.Object);
        var button = clone.GetComponent<UIPropButton>()!;
        button.prop = this;
        var panel = UIManager.SharedInstance?.inGameVC?.topRightButtonPanel;
        if (panel != null) clone.Transform.SetParent(panel, false);
        // The prop and the cooldown are assigned before UpdateUI so that the first refresh already
        // has them.
        button.CD = propButtonCD;
        button.UpdateUI();
        uiPropButton = button;
        return button;
    }

    public void ClearPropButton()
    {
        if (uiPropButton == null) return;
        // The object is destroyed immediately so that it is gone before unused assets are
        // unloaded. Clearing the field afterwards lets CreatePropButton build a new button.
        SceneObject.Destroy(uiPropButton.Object, immediate: true);
        Zakidavos.Engine.Content.Resources.UnloadUnused();
        uiPropButton = null;
    }
}
