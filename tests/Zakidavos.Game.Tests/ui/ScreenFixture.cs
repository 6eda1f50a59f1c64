using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// A fresh world with a text table, the registry, a top bar with its buttons and labels, the title menu
/// and two plain screens, the shared dialog and a game camera; class-wide state of the screens cleared.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    public readonly RecordingStandIn Kit = new();
    /// <summary>
    /// Made by the field initialiser, so it already exists when the constructor body makes it
    /// current.
    /// </summary>
    public readonly World World = FreshWorld.Make();
    public readonly UIManager Ui;
    public readonly UIPaperViewController Bar;
    public readonly UIIdolMenuViewController Title;
    public readonly UIViewController A, B;
    public readonly UIConfirmDialog Dialog;
    public readonly Camera Camera;

    /// <summary>
    /// One "key = text" pair per line, loaded through the StringZh component before the bar and the
    /// screens are built.
    /// </summary>
    public const string Texts = "UIViewController1 = Back\nUIMainMenuViewController_3 = Play\nUIConfirmDialog_Congratulations = Well done\n" +
        "UIConfirmDialog_ConllectAward = Collect\nUIIdolMenuViewController_3 = Offline\nUIMissionInfo_3 = Connect first\nUIIdolMenuViewController_2 = OK\n";

    public ScreenFixture()
    {
        World.MakeCurrent();
        Quilix.StandIn = Kit;
        Reset();
        using (World.BeginBuild())
        {
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = new TextAsset("StringZh", Texts);
            Ui = new SceneObject("UI").AddComponent<UIManager>();
            Bar = BuildBar();
            Ui.PaperVC = Bar;
            Camera = new SceneObject("Main Camera").AddComponent<Camera>();
            Title = Screen<UIIdolMenuViewController>("Title");
            Title.HideMainCamera = false;
            // the title shows no top bar
            Title.paperViewController = null;
            Ui.idolMenuVC = Title;
            A = Screen<UIViewController>("A");
            B = Screen<UIViewController>("B");
            Dialog = BuildDialog("Dialog");
            Ui.confirmDialog = Dialog;
        }
    }

    /// <summary>
    /// Static, as it touches no fixture field. It runs both before building and while disposing, so
    /// a test starts clean even if an earlier one left state behind.
    /// </summary>
    public static void Reset()
    {
        World.ResetState();
    }

    /// <summary>
    /// Reads Bar and Camera at the moment of the call, so both must be assigned first; a screen
    /// made earlier would get null for them. Tests can call it for further screen types.
    /// </summary>
    public T Screen<T>(string name) where T : UIViewController, new()
    {
        var screen = new SceneObject(name).AddComponent<T>();
        screen.paperViewController = Bar;
        screen.MainGameCamera = Camera;
        return screen;
    }

    /// <summary>
    /// Back and Play carry their label on the button object itself, while the other labels, icons
    /// and sliders each get a child object of their own.
    /// </summary>
    private static UIPaperViewController BuildBar()
    {
        var o = new SceneObject("Bar");
        var bar = o.AddComponent<UIPaperViewController>();
        bar.BackButtonRoot = Button(o, "Back");
        bar.BackButtonLabel = bar.BackButtonRoot.AddComponent<Label>();
        bar.PlayButtonRoot = Button(o, "Play");
        bar.playButtonLabel = bar.PlayButtonRoot.AddComponent<Label>();
        bar.TitleLabel = new SceneObject("Title", o.Transform).AddComponent<Label>();
        bar.CurrencyLabel = new SceneObject("Coins", o.Transform).AddComponent<Label>();
        bar.SpecialCurrencyLabel = new SceneObject("Gems", o.Transform).AddComponent<Label>();
        bar.CurrencyIcon = new SceneObject("CoinIcon", o.Transform).AddComponent<Sprite>();
        bar.SpecialCurrencyIcon = new SceneObject("GemIcon", o.Transform).AddComponent<Sprite>();
        bar.CurrencyIcon.Size = bar.SpecialCurrencyIcon.Size = new System.Numerics.Vector2(40, 40);
        bar.CurrencySlider = new SceneObject("CoinCountUp", o.Transform).AddComponent<Slider>();
        bar.SpecialCurrencySlider = new SceneObject("GemCountUp", o.Transform).AddComponent<Slider>();
        return bar;
    }

    /// <summary>
    /// Adds only the message component, with no plate or caption; callers that need a label add it
    /// to the returned object.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name)
    {
        var b = new SceneObject(name, parent.Transform);
        b.AddComponent<ButtonMessage>();
        return b;
    }

    /// <summary>
    /// The dialog is switched off as the last step, so it starts hidden and a test that finds it
    /// active knows something showed it.
    /// </summary>
    public static UIConfirmDialog BuildDialog(string name)
    {
        var o = new SceneObject(name);
        var d = o.AddComponent<UIConfirmDialog>();
        d.TitleText = new SceneObject("Title", o.Transform).AddComponent<Label>();
        d.DescriptionText = new SceneObject("Text", o.Transform).AddComponent<Label>();
        d.LeftButton = Button(o, "Left");
        d.LeftButtonText = d.LeftButton.AddComponent<Label>();
        d.RightButton = Button(o, "Right");
        d.RightButton.Transform.LocalPosition = new System.Numerics.Vector3(130, -150, 0);
        d.RightButtonText = d.RightButton.AddComponent<Label>();
        d.closeButton = Button(o, "Close");
        d.itemIcon = new SceneObject("Icon", o.Transform).AddComponent<Sprite>();
        o.SetActive(false);
        return d;
    }

    /// <summary>
    /// Looks the component up on each read; it is there because the bar's back button was made by
    /// Button.
    /// </summary>
    public ButtonMessage BackButton => Bar.BackButtonRoot!.GetComponent<ButtonMessage>()!;

    public void Dispose()
    {
        Dialog.ClearResponse();
        QuilixSDKController.ClearAllHandlers();
        Quilix.StandIn = null;
        Reset();
        // The next test on this thread starts with no world and no state.
        World.ResetThread();
    }
}
