using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The exchange goods screen: the collection exchange's goods over the whole height, with the player's total;
/// a real prize here is claimed with a phone number alone.
/// </summary>
public partial class UIExchangeViewController : UIViewController
{
    public DraggablePanel? draggablePanel;
    public Table? root, objRoot;
    public Template? exchangeObjTemplate;
    public UIPhoneNumDialog? phoneNumDialog;
    public Label? titleLabel;
    public List<ExchangeObj> objList = new();
    public List<string> imgUrlList = new();

    /// <summary>Shows the total of the activities screen's exchange label.</summary>
    public Label? totalLabel;

    /// <summary>The name of the goods' redemption button inside an entry.</summary>
    public const string RedeemButtonName = "Redeem";

    private static UIActivityViewController? Activities => UIManager.SharedInstance?.mActivityVC;

    public override void appear()
    {
        base.appear();
        FillFromActivities();
        SizeForScreen();
        ExchangeManager._ReadCurrentValue();
        ExchangeManager._readLimit();
    }

    protected override void OnFrame()
    {
        var total = Activities?.ExchangePlayerValueLabel?.Text ?? "";
        if (totalLabel != null && totalLabel.Text != total) totalLabel.Text = total;
    }

    /// <summary>
    /// Lists a copy of each of the activities screen's goods entries, which the activity's reply built. A real
    /// prize's button here opens the phone-number dialog instead of the postal form.
    /// </summary>
    public void FillFromActivities()
    {
        clearObjList();
        imgUrlList.Clear();
        if (Activities is not { } activities || objRoot == null) return;
        if (titleLabel != null && activities.ExchangeTitleLabel is { } title && title.Text.Length > 0) titleLabel.Text = title.Text;
        for (var i = 0; i < activities.objList.Count; i++)
        {
            var copy = World.Current.Instantiate(activities.objList[i], objRoot.Transform);
            copy.Object.SetActive(true);
            copy.Transform.LocalScale = Vector3.One;
            if (!copy.isAwardGift && copy.m_goodsType != "virtual" && phoneNumDialog != null
                && copy.Transform.Find(RedeemButtonName)?.Object.GetComponent<ButtonMessage>() is { } redeem)
                redeem.SetCallback(phoneNumDialog.Object, nameof(UIPhoneNumDialog.ShowDialogForExchange));
            objList.Add(copy);
            imgUrlList.Add(i < ActivityController.ExchangeImgUrlList.Count ? ActivityController.ExchangeImgUrlList[i] : "");
        }
        // the rows are laid out now, so that the layout root measures them this frame
        objRoot.Reposition();
        if (root != null) root.RepositionNow = true;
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
