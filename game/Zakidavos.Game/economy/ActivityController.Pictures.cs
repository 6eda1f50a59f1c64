/*
 * Downloads picture bundles and puts their pictures into texture widgets, either one per goods
 * object of the activities screen or one named asset for a given widget. Both routes run as
 * routines that wait for the bundle, end silently if it fails, pass the picture to Show and then
 * unload the bundle. The goods route pairs addresses with goods objects by index alone, so the two
 * lists must keep the same order.
 */
using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

public sealed partial class ActivityController
{
    /// <summary>Version the picture bundles are cached under.</summary>
    public const int PictureBundleVersion = 55;

    /// <summary>Starts one picture download per goods object of the activities screen.</summary>
    public void _DownloadExchangeTexture()
    {
        if (ExchangeImgUrlList.Count == 0) return;
        var goods = UIManager.SharedInstance?.mActivityVC?.objList;
        if (goods == null) return;
        // The shorter list sets the count: 5 goods objects with 3 addresses start 3 downloads, for
        // indexes 0 to 2.
        for (var i = 0; i < goods.Count && i < ExchangeImgUrlList.Count; i++) StartRoutine(DownloadExchangeObjTexture(i));
    }

    private IEnumerator DownloadExchangeObjTexture(int index)
    {
        var request = RemoteBundles.Load(ExchangeImgUrlList[index], PictureBundleVersion);
        yield return request;
        if (!request.IsDone || request.Error.Length > 0 || request.Bundle is not { } bundle) yield break;
        // Looked up again because the screen or its list may have changed during the wait; the
        // index is then checked against the current count.
        var goods = UIManager.SharedInstance?.mActivityVC?.objList;
        // A downloaded bundle's main asset is a picture file, read as a texture.
        var picture = bundle.MainAssetName is { } main ? (object?)bundle.LoadAsset<Texture>(main) ?? bundle.MainAsset : null;
        if (picture != null && goods != null && index < goods.Count)
            Show(goods[index].objectTex, picture);
        bundle.Unload(false);
    }

    /// <summary>Puts the asset <paramref name="name"/> of the bundle at <paramref name="url"/> into <paramref name="texture"/>.</summary>
    public void DownloadExchangeItemTexture(string name, TextureWidget? texture, string url) => StartRoutine(DownloadItemTexture(name, texture, url));

    private static IEnumerator DownloadItemTexture(string name, TextureWidget? texture, string url)
    {
        var request = RemoteBundles.Load(url, PictureBundleVersion);
        yield return request;
        if (!request.IsDone || request.Error.Length > 0 || request.Bundle is not { } bundle) yield break;
        if (bundle.Contains(name)) Show(texture, (object?)bundle.LoadAsset<Texture>(name) ?? bundle.LoadAsset(name));
        bundle.Unload(false);
    }

    private static void Show(TextureWidget? target, object? picture)
    {
        if (target == null) return;
        // The picture's runtime type picks the widget property; null or another type leaves the
        // widget as it was.
        if (picture is Texture t) target.Texture = t;
        else if (picture is PixelImage image) target.Image = image;
    }
}
