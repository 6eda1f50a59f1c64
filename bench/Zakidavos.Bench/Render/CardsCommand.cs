using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Game;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

/// <summary>
/// `cards`: the real game in a 540×960 window (under xvfb-run here), opened on the character screen with the active
/// character's card, and optionally on its upgrade screen, for a picture of what the player sees.
/// </summary>
internal static class CardsCommand
{
    public const string Usage = "cards --screenshot FILE [--upgrade] [--character ID] [--level N] [--right N] [--play] [--tutorial]";

    public static int Run(string[] args)
    {
        string? screenshot = null;
        var upgrade = args.Contains("--upgrade");
        var play = args.Contains("--play");
        var tutorial = args.Contains("--tutorial");
        var character = 0;
        var level = 3;
        var right = 0;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--screenshot") screenshot = args[i + 1];
            if (args[i] == "--character") character = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--level") level = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--right") right = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        if (screenshot == null || !RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("usage (under xvfb-run -a): Zakidavos.Bench " + Usage);
            return 2;
        }
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO") == null) Environment.SetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO", "1");
        var world = new World();
        world.Input.ScreenWidth = 540;
        world.Input.ScreenHeight = 960;
        using var session = new GameSession(world, 2026, 0.9f);
        session.Pilot.StartsRuns = false;
        session.Pilot.Enabled = false;
        var driver = new SceneObject("CardsDriver");
        world.KeepAcrossScenes(driver);
        var d = driver.AddComponent<CardsDriver>();
        (d.Upgrade, d.Character, d.Level, d.Right, d.Play, d.Tutorial) = (upgrade, character, level, right, play, tutorial);
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, MaxFrames = 900, Title = "Zakidavos 2 (cards)", ScreenshotPath = screenshot });
        var rc = host.Run(world);
        Console.WriteLine($"cards: opened {d.Opened}, exceptions {session.ExceptionCount}");
        foreach (var e in session.FirstExceptions) Console.WriteLine("  " + e);
        return rc != 0 ? rc : session.ExceptionCount > 0 || !d.Opened ? 1 : 0;
    }
}

/// <summary>Waits for the title, then opens the character screen (and the upgrade screen) as the menus would.</summary>
internal sealed class CardsDriver : Component
{
    public bool Upgrade, Play, Tutorial;
    public int Character;
    public int Level;
    public int Right;
    public bool Opened;
    private int _frames, _openedAt;

    protected override void OnFrame()
    {
        ++_frames;
        if (Opened && _frames == _openedAt + 30)
        {
            // The carousel takes arrows once it has sprung to its first card.
            for (var i = 0; i < Right; i++) UIManager.SharedInstance?.characterSelectVC?.OnRightClick();
            if (Upgrade) UIManager.SharedInstance?.characterSelectVC?.OnUpgradeCharacter();
        }
        // Play presses the top bar's button: on a locked card it opens the unlock popup.
        if (Opened && Play && _frames == _openedAt + 90)
        {
            UIManager.SharedInstance?.characterSelectVC?.OnPlayClicked();
        }
        if (Opened || _frames < 420) return;
        var profile = GameProfile.SharedInstance;
        var ui = UIManager.SharedInstance;
        if (profile is not { LoadedProfileData: true } || ui?.journalVC == null) return;
        if (!profile.Player.IsCharacterPurchased(Character)) profile.Player.CompleteCharacterPurchase(Character);
        profile.Player.activePlayerCharacter = Character;
        // The card tutorial shows on a first visit only when asked for.
        if (!Tutorial) profile.ProfileData.HasShownCharacterCardInstructions = true;
        var record = CharacterUpgradeManager.SharedInstance?.GetCharacterUpgrade(Character);
        if (record != null) record.myLevel = Level;
        UIIdolMenuViewController.SharedInstance?.OnMainMenuClicked();
        ui.journalVC.OnCharacterSelectClicked();
        Opened = true;
        _openedAt = _frames;
    }
}
