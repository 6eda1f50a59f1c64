using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>A row of cards made from templates under one parent: created on the first show, refreshed after that.</summary>
public class BaseCardPanel : Component
{
    public string titile = "";
    public List<BaseCard> prefabList = new();

    /// <summary>The object the cards are made under.</summary>
    public SceneObject? parentRoot;

    /// <summary>True when the parent has at least one child (the name reads the other way round; callers rely on this).</summary>
    public bool IsGridEmpty() => parentRoot != null && parentRoot.Transform.ChildCount > 0;

    /// <summary>The active cards on the parent and below it, in hierarchy order.</summary>
    public virtual BaseCard[] GetTheShowList() => parentRoot == null ? Array.Empty<BaseCard>() : parentRoot.GetComponentsInChildren<BaseCard>();

    public virtual void ShowPanel(UIPaperViewController? paper)
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        if (screen != null) screen.buttonLeftRightMode = 2;
        var hadCards = IsGridEmpty();
        parentRoot?.SetActive(true);
        if (hadCards) UpdateUI();
        else InitaliseAllPrefab();
        if (paper != null) SetTitile(paper);
        parentRoot?.SetActive(true);
    }

    public virtual void UpdateUI()
    {
        var list = GetTheShowList();
        if (list == null) return;
        foreach (var card in list) card.UpdateUI();
    }

    public virtual void closePanel() => parentRoot?.SetActive(false);

    public virtual void SetTitile(UIPaperViewController paper) => paper.SetTitle(titile);

    public virtual void InitialisePrefab(int id) { }

    /// <summary>Makes one card from a template, named by its place ("card0", "card1", …), and lets it set itself up.</summary>
    public virtual BaseCard? InitallisePrefab(BaseCard? template)
    {
        if (template == null || parentRoot == null) return null;
        var count = parentRoot.Transform.ChildCount;
        var card = World.Instantiate(template, parentRoot.Transform);
        card.Object.Name = "card" + count.ToString(CultureInfo.InvariantCulture);
        card.Object.SetActive(true);
        card.Transform.LocalScale = Vector3.One;
        card.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        card.InitUI();
        parentRoot.GetComponent<Grid>()?.Reposition();
        return card;
    }

    /// <summary>The first template (not a made card) of a character id.</summary>
    public virtual BaseCard? FindCardFromPrefabList(int id)
    {
        foreach (var t in prefabList) if (t != null && t.CharacterID == id) return t;
        return null;
    }

    public virtual void InitaliseAllPrefab()
    {
        if (prefabList == null || prefabList.Count == 0) return;
        foreach (var t in prefabList) InitallisePrefab(t);
    }
}
