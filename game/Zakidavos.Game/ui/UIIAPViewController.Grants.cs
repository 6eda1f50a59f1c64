namespace Zakidavos.Game.Ui;

public partial class UIIAPViewController
{
    /// <summary>The store's grant for a product paid for elsewhere (the post-run offer): the store object grants it.</summary>
    public static void OnQuilixPurchaseSuccess(string productId)
    {
        var store = Instance ?? UIManager.SharedInstance?.IAPStoreVC;
        if (store == null)
        {
            Log.Error("OnQuilixPurchaseSuccess: no currency store to grant " + productId);
            return;
        }
        store.populateProducts();
        store.purchaseSuccessfulWithProductID(productId, "");
    }
}
