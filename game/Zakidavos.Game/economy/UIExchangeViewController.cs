using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The exchange goods screen: the goods list scrolling over the root's height, with the total and counts read again.</summary>
public partial class UIExchangeViewController : UIViewController
{
    public DraggablePanel? draggablePanel;
    public Table? root, objRoot;
    public Template? exchangeObjTemplate;
    public UIPhoneNumDialog? phoneNumDialog;
    public Label? titleLabel;
    public List<ExchangeObj> objList = new();
    public List<string> imgUrlList = new();

    public override void appear()
    {
        base.appear();
        SizeForScreen();
        ExchangeManager._ReadCurrentValue();
        ExchangeManager._readLimit();
    }

    /// <summary>Lays the goods out for the root height.</summary>
    public void SizeForScreen()
    {
        var panel = draggablePanel;
        var clip = panel?.Panel;
        if (panel == null || clip == null) return;
        var r = clip.ClipRange;
        clip.ClipRange = new Vector4(r.X, 0, r.Z, UIManager.GetRootHeight() - 20);
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        panel.ResetPosition();
    }

    public void clearObjList()
    {
        if (objList.Count == 0) return;
        foreach (var obj in objList) SceneObject.Destroy(obj.Object);
        objList.Clear();
        if (objRoot != null)
            foreach (var child in objRoot.Transform.Children.ToList()) child.SetParent(null, false);
    }

    public void UpdateTheObjNum(string num, string goodsID)
    {
        var obj = objList.FirstOrDefault(o => o.objectID == goodsID);
        if (obj?.ObjNum != null) obj.ObjNum.Text = num;
    }
}
