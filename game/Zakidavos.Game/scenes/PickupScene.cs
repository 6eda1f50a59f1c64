using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The pickups' part of "TheGame": tuning, letters with their stages, bonus time, envelopes, skills and the pickup pool.</summary>
public static class PickupScene
{
    public static void Build(World world)
    {
        var root = new SceneObject("Pickups");
        var tuning = root.AddComponent<BonusItemProtoData>();
        // Power pickups must have weight, or none is ever placed.
        tuning.ProbabilityBonusItem = 0.75f;
        tuning.ProbabilityCoinBonus = 60;
        tuning.ProbabilityVacuum = 100;
        tuning.ProbabilityBoost = 80;
        tuning.ProbabilityShield = 80;
        tuning.ProbabilityKestrel = 0;
        tuning.ProbabilityExchange = 0;
        // At this height a power pickup is taken running in the centre lane and by jumping from a side lane.
        tuning.BonusItemPlacementHeight = 1.6f;
        tuning.ArcMaxHeight = 1.5f;

        var letters = root.AddComponent<LetterController>();
        letters.letterCreateList.Add(new LetterCreateCell(300, 2300, 150, 24));
        letters.letterCreateList.Add(new LetterCreateCell(3000, 6000, 200, 26));
        letters.letterCreateList.Add(new LetterCreateCell(7000, 11000, 250, 28));
        letters.letterCreateList.Add(new LetterCreateCell(12000, 17000, 300, 30));
        letters.Init();

        root.AddComponent<BonustimeController>();
        root.AddComponent<EnvelopeManager>();
        root.AddComponent<SpecialSkillManager>();
        PickupModels.CreatePool(world);
        // The downloaded exchange model and phone-card fragments wear the pickups' glitter.
        ExchangeManager.liziTemplate = PickupModels.Sparkle;
        PhoneCardManager.SharedInstance.liziTemplate = PickupModels.Sparkle;
        new SceneObject("LetterRow").AddComponent<SceneCreatedHook>().Action = BuildLetterRow;
    }

    /// <summary>The row of title letters on the in-run display, each lit when its letter is collected.</summary>
    private static void BuildLetterRow()
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return;
        var row = new SceneObject("Letters", inGame.LetterTipsBoard?.Transform ?? inGame.Transform);
        row.Transform.LocalPosition = new Vector3(0, 2, 0);
        var kit = new ScreenKit(row.Transform);
        // the title as the player reads it; a letter picked up lights the first unlit icon of that letter
        const string title = "ZAKIDAVOS2";
        for (var i = 0; i < title.Length; i++)
        {
            var text = title[i].ToString();
            var label = kit.Label(row.Transform, "Letter" + i, new Vector3((i - 4.5f) * 28f, 0, 0), 34, text);
            // over the board's back
            label.Depth = 26;
            // The whole set flashes when it is complete.
            var flash = label.Object.AddComponent<Zakidavos.Engine.Tweens.TweenAlpha>();
            flash.From = 1f;
            flash.To = 0.15f;
            flash.Duration = 0.25f;
            flash.Style = Zakidavos.Engine.Tweens.TweenStyle.PingPong;
            flash.Enabled = false;
            var icon = new LetterIcon { icon = label.Object, letter = text };
            icon.ResetInGame();
            inGame.LetterLabelList.Add(icon);
        }
    }
}
