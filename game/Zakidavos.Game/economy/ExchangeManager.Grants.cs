/*
 * Pays out redeemed goods and puts the activity's own model into the pickup pool. When the service
 * accepts a redemption, conversion calls UpdateVirtualGoods, which takes the pending m_goodsKey,
 * m_goodsNum and m_goodsList, hands the goods to GetExchangeAwardGift, saves the profile and
 * clears all three; they must therefore be set before the request goes out. DownloadResource is a
 * routine started by ReadActivity, or again by UnLoadAssetBundle with the last itemurl, and leaves
 * its results in PooledModel and ActiveTex2D. IsAddition compares the current character, mount and
 * pet with roleList.
 */
using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// Redeemed goods, the bonus for featured runners, and the activity's model bundle.
public static partial class ExchangeManager
{

    /// <summary>The particle effect hung on each downloaded model.</summary>
    public static Template? liziTemplate { get => S.liziTemplate; set => S.liziTemplate = value; }

    /// <summary>Grants the pending redemption once the service accepted it, then saves.</summary>
    public static void UpdateVirtualGoods()
    {
        // A non-null list marks a packet, and m_goodsKey and m_goodsNum are then ignored. A single
        // good has had its toast and dialog from conversion already.
        if (m_goodsList != null)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_10"));
            var lines = new List<ExchangeAwardInfo>();
            // Pictures come from the rows of the clicked grid, matched to the drawn goods by
            // goodsName. The count shown is the row's, while the count granted below is the good's
            // own. With no grid or no match the dialog is skipped, but the goods are still
            // granted.
            if (currentClickObj != null)
                foreach (var child in currentClickObj.Transform.Children)
                {
                    var row = child.Object.GetComponent<ExchangeGoodsItem>();
                    if (row == null) continue;
                    foreach (var good in m_goodsList)
                        if (good.goodsName == row.goodsName) lines.Add(new ExchangeAwardInfo { texture = row.goodsIconTexture, count = row.goodsCount });
                }
            if (lines.Count > 0)
                UIManager.SharedInstance?.getGiftDialog?.ShowExchangeDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIGetFreeDialog_10"), lines);
            foreach (var good in m_goodsList) GetExchangeAwardGift(good.goodsName, good.goodsCount);
        }
        else GetExchangeAwardGift(m_goodsKey, m_goodsNum);
        // Saving follows the grants so that it includes them. The pending goods are cleared after
        // that, so a second call finds a null list and an empty key and grants nothing more.
        GameProfile.SharedInstance?.Serialize();
        SyncGoodsInfoForExchange("", 0, null);
    }

    /// <summary>Grants one good by its key; an unknown or empty key grants nothing.</summary>
    public static void GetExchangeAwardGift(string goodsKey, int goodsCount)
    {
        var player = GameProfile.SharedInstance?.Player;
        var faces = FaceManager.SharedInstance;
        // the count came with the activity reply; one no good can carry grants nothing
        var most = goodsKey switch { "coin" => ServerAmount.MaxCoins, "diamond" => ServerAmount.MaxGems, _ => ServerAmount.MaxCount };
        // Tested before anything is added, so a refused count leaves the profile as it was.
        if (goodsCount < 0 || goodsCount > most)
        {
            Log.Warning("Exchange good \"" + goodsKey + "\" with a count out of range is not granted: " + goodsCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        // These keys need no FaceManager, so they are settled before the null check on faces
        // below.
        switch (goodsKey)
        {
            case "coin":
                if (player != null) player.coinCount += goodsCount;
                UIManager.SharedInstance?.updateCurrency();
                return;
            case "diamond":
                if (player != null) player.specialCurrencyCount += goodsCount;
                UIManager.SharedInstance?.updateCurrency();
                return;
            case "Zakidavos2_VIP":
                UIManager.SharedInstance?.vipVC?.OnQuilixPurchaseSuccess(goodsKey);
                return;
        }
        if (goodsKey.Length == 0 || faces == null) return;
        // The key is looked up among characters, props, rides and pets in that order, and the
        // first match ends the search. Only a prop uses goodsCount; the others are unlocked
        // whatever the count.
        if (faces.faces.FirstOrDefault(f => f.productID == goodsKey) is { } character) player?.CompleteCharacterPurchase(character.characterID);
        else if (faces.PropFaces.FirstOrDefault(f => f.productID == goodsKey) is { } prop) UIGamePropViewController.LuckyDrawGainPropByID(prop.characterID, goodsCount);
        else if (faces.RideFaces.Any(f => f.productID == goodsKey)) RideManager.sharedInstance?.BuyRideSuccess(goodsKey);
        else if (faces.PetsFaces.FirstOrDefault(f => f.productID == goodsKey) is { } pet) PetCard.sharedInstance?.GetPetByPetID(pet.characterID)?.UnlockPet();
    }

    /// <summary>Whether the running character, mount or called pet is one the activity rewards.</summary>
    public static bool IsAddition()
    {
        if (roleList == null) return false;
        var character = "";
        var active = GameProfile.SharedInstance?.ActiveCharacter;
        // The active character is known by its characterID but roleList holds product ids, so the
        // face list translates one into the other.
        if (active != null && FaceManager.SharedInstance is { } faces)
            foreach (var f in faces.faces)
                if (f.characterID == active.CharacterId) character = f.productID;
        var mount = GamePlayer.SharedInstance?.GameRide is { } ride ? ride.productsID.ToString() : "";
        var pet = PetCard.sharedInstance?.PetCall is { } called ? called.PetProductsID.ToString() : "";
        // One match is enough: a rewarded pet earns the bonus even with an unlisted character and
        // mount.
        return roleList.Any(r => r == character || r == mount || r == pet);
    }

    /// <summary>
    /// Gives null, and loads nothing, while there is no UIManager to run the routine.
    /// </summary>
    public static Routine? _DownloadResource(string id, string url, string type) => Run(DownloadResource(url, type));

    /// <summary>Loads the model again (after a quality change dropped it).</summary>
    public static void UnLoadAssetBundle() => Run(DownloadResource(itemurl, "model"));

    /// <summary>
    /// Loads the activity's bundle (cache version 55, downloaded from the content root when not cached). Its model
    /// dresses the exchange pickup (pool entry 10) with the particle effect, and its picture shows in the post-run notice.
    /// </summary>
    public static IEnumerator DownloadResource(string url, string type)
    {
        var request = RemoteBundles.Load(url, 55);
        yield return request;
        // A failed load stops here, so the model and picture of an earlier load stay in use.
        if (request.Error.Length > 0 || request.Bundle is not { } bundle || type != "model") yield break;
        // The bounds check covers a template list that does not reach the exchange entry; entry is
        // then null and no model is built.
        var entry = (int)BonusItemType.exchange < BonusItem.sTemplates.Count ? BonusItem.sTemplates[(int)BonusItemType.exchange] : null;
        if (entry != null && BonusItem.Dress is { } dress && bundle.LoadAsset<Template>("Zakidavos2_Model") is { } model)
        {
            var copy = model.Instantiate();
            // Only the mesh on the first child changes shader, and it keeps its own when the
            // lookup finds none.
            if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).Object.GetComponent<MeshRenderer>() is { SharedMaterial: { } material })
                material.Shader = Shader.Find(Shader.UnlitCullOffName) ?? material.Shader;
            if (liziTemplate != null)
            {
                var lizi = liziTemplate.Instantiate();
                lizi.Transform.SetParent(copy.Transform, false);
                lizi.Transform.LocalScale = new Vector3(2, 2, 2);
                lizi.Transform.LocalPosition = Vector3.Zero;
            }
            var pickup = dress(BonusItemType.exchange, copy);
            pickup.Transform.SetParent(entry.Pool.Transform, false);
            pickup.SetActive(false);
            // The comparison keeps the pickup from being destroyed if dress hands back the object
            // already pooled.
            if (PooledModel is { } old && old != pickup) SceneObject.Destroy(old);
            entry.Pool.SetTemplate(entry, pickup);
            PooledModel = pickup;
            // A bundle without a picture sets null here, so the picture of an earlier bundle is
            // not kept.
            ActiveTex2D = bundle.Contains("Zakidavos2_Image") ? bundle.LoadAsset<Texture>("Zakidavos2_Image") : null;
            UIManager.SharedInstance?.exchangeDialog?.SetExchangePicture(ActiveTex2D);
        }
        // Comes last, once the model and the picture have been taken out of the bundle.
        bundle.Unload(false);
    }
}
