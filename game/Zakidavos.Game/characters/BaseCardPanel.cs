using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>A page of cards on the character screen, built from card templates into a grid.</summary>
public class BaseCardPanel : Component
{
    public string titile = "";
    public List<BaseCard> prefabList = new();
    public SceneObject? parentRoot;

    public virtual void ShowPanel(UIPaperViewController? paper)
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        if (screen != null) screen.buttonLeftRightMode = 2;
        if (parentRoot != null && parentRoot.Transform.ChildCount == 0) InitaliseAllPrefab();
        else UpdateUI();
        paper?.SetTitle(titile);
        parentRoot?.SetActive(true);
    }

    public virtual void closePanel() => parentRoot?.SetActive(false);

    public virtual void UpdateUI()
    {
        if (parentRoot == null) return;
        foreach (var card in parentRoot.GetComponentsInChildren<BaseCard>(true)) card.UpdateUI();
    }

    public virtual void InitaliseAllPrefab()
    {
        foreach (var t in prefabList)
            if (t.Activated) InitallisePrefab(t);
    }

    public BaseCard? InitallisePrefab(BaseCard template)
    {
        if (parentRoot == null) return null;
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

    public BaseCard? FindCardFromPrefabList(int id)
    {
        foreach (var t in prefabList)
            if (t.CharacterId == id) return t;
        return null;
    }
}
