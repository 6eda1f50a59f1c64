/*
 * Checks how UIManager puts a downloaded bundle's pictures into the notice popup's material and
 * how the popup releases them. The constructor gives a bare UINotice a material with a known old
 * texture, so a changed or untouched background can be told apart by reference. Bundles come from
 * the static AssetBundles registry, which the tests fill themselves and Dispose empties.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class NoticeBackgroundTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UINotice _notice;
    private readonly Material _material = new(Shader.Lit);
    private readonly Texture _old = new Texture2D(2, 2);

    public NoticeBackgroundTests()
    {
        _notice = new SceneObject("Notice").AddComponent<UINotice>();
        _notice.bgTexuture = new SceneObject("Bg", _notice.Transform).AddComponent<TextureWidget>();
        _notice.bgTexuture.Material = _material;
        _material.SetTexture("_MainTex", _old);
        _f.Ui.noticeUI = _notice;
    }

    public void Dispose()
    {
        // The registry is static, so a bundle left registered or loaded here would reach the tests
        // that follow.
        AssetBundles.Unregister("notice_newbg");
        AssetBundles.UnloadAll(true);
        _f.Dispose();
    }

    [Fact]
    public void A_failed_download_leaves_the_background_as_it_was()
    {
        // Nothing is registered under the bundle's name, so this load fails.
        _f.Ui.LoadNoticeBg();
        _f.World.StepFrame();
        Assert.Same(_old, _material.GetTexture("_MainTex"));
        Assert.Null(AssetBundles.Find("notice_newbg"));
    }

    [Fact]
    public void The_downloaded_pictures_go_into_the_material_until_the_popup_lets_them_go()
    {
        var main = new Texture2D(4, 4);
        // The alpha entry is deliberately a string. Since _AlphaTex is set to the old texture
        // first, the null expected below shows that an unusable entry clears the slot and does not
        // keep the previous picture.
        AssetBundles.Register("notice_newbg", v => new AssetBundle("notice_newbg", v, new Dictionary<string, object>
        {
            ["NoticeAtlas"] = main,
            ["NoticeAtlas_Alpha"] = "not a picture",
        }));
        _material.SetTexture("_AlphaTex", _old);

        _f.Ui.LoadNoticeBg();
        _f.World.StepFrame();

        Assert.Same(main, _material.GetTexture("_MainTex"));
        Assert.Null(_material.GetTexture("_AlphaTex"));
        var bundle = AssetBundles.Find("notice_newbg");
        Assert.NotNull(bundle);

        _notice.ReleaseBackground();
        Assert.True(bundle.IsUnloaded);
    }

    [Fact]
    public void The_address_lies_under_the_content_server_s_game_folder()
    {
        KitSettings.Register();
        // Settings are shared, so the old root is kept and put back in finally even when the
        // assertion fails.
        var before = Settings.GetText(KitSettings.ContentRoot);
        try
        {
            Settings.Set(KitSettings.ContentRoot, "http://127.0.0.1:8080/");
            Assert.Equal("http://127.0.0.1:8080/casual-games/zakidavos2/noticebg/notice_newbg" + AssetBundles.Extension, UIManager.NoticeBgAddress());
        }
        finally { Settings.Set(KitSettings.ContentRoot, before); }
    }
}
