using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// What every competition screen shares: the registration events while the screen shows, and the two ways a
/// competition run begins from a screen.
/// </summary>
internal static class Competitions
{
    public static void Subscribe(UIViewController screen, Action success, Action failure)
    {
        if (screen.IsRegisterEvents) return;
        screen.IsRegisterEvents = true;
        QuilixSDKController.RegisterSuccessEvent += success;
        QuilixSDKController.RegisterFaileEvent += failure;
    }

    public static void Unsubscribe(UIViewController screen, Action success, Action failure)
    {
        if (!screen.IsRegisterEvents) return;
        screen.IsRegisterEvents = false;
        QuilixSDKController.RegisterSuccessEvent -= success;
        QuilixSDKController.RegisterFaileEvent -= failure;
    }

    /// <summary>
    /// Fits a competition screen's list to the root height: the clip of <paramref name="holder"/> runs from
    /// <paramref name="top"/> to the root height less <paramref name="bottomMargin"/>, the holder at the list's height.
    /// </summary>
    public static void FitList(Transform? holder, float top, float bottomMargin)
    {
        var clip = holder?.Object.GetComponent<Panel>();
        if (holder == null || clip == null) return;
        var range = clip.ClipRange;
        clip.ClipRange = new Vector4(range.X, top, range.Z, UIManager.GetRootHeight() - bottomMargin);
        var p = holder.LocalPosition;
        holder.LocalPosition = new Vector3(p.X, -79.23212f, p.Z);
        clip.Refresh();
    }

    /// <summary>The menu's and the ranking's begin: a nickname first when the kit knows none; the status is not looked at.</summary>
    public static void BeginVariantA(UIViewController screen)
    {
        if (Quilix.GetUserStatus() == -1)
        {
            OpenNickName();
            return;
        }
        UICometitionMenuViewControlller.DoCompetiton();
        Play(screen);
    }

    /// <summary>The prize centre's and the rules' begin: a competition run only while the competition is open, else an ordinary run.</summary>
    public static void BeginVariantB(UIViewController screen)
    {
        var open = GameProfile.CompetitionInfo.Status == 1;
        if (Quilix.GetUserStatus() == -1 && open)
        {
            OpenNickName();
            return;
        }
        if (open) UICometitionMenuViewControlller.DoCompetiton();
        Play(screen);
    }

    private static void OpenNickName() => UIManager.SharedInstance?.registerDialog?.OpenDialog();

    private static void Play(UIViewController screen)
    {
        screen.disappear(true);
        UIManager.SharedInstance?.journalVC?.OnPlayClicked();
    }

    /// <summary>The kit refused the nickname: the overlay closes and the player is told.</summary>
    public static void RegistrationFailed()
    {
        UIManager.SharedInstance?.CloseLoadingDialog();
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPostGameViewController17"),
            StringZh.Txt("UIPostGameViewController21"), StringZh.Txt("UIPostGameViewController19"), false);
    }
}
