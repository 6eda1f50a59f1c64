/*
 * Follows skins from grant to save to wearing, with restarts made by starting the fixture again in
 * a new world. The store queues operations for skins whose card panel is not loaded, and a panel
 * takes them over when it appears. Saved records pass through the store first and are then applied
 * to a panel in a second call. Skins have negative ids, and 0 as the chosen skin means the
 * character's own look.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>The skin store's queue, its saved records and wearing a skin, across restarts.</summary>
public class SkinStoreTests : IDisposable
{
    private readonly ProfileFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fetched anew on each use, so after a restart it gives the new world's store and not the old
    /// one.
    /// </summary>
    private static CharacterSkinCardPanelManager Store => CharacterSkinCardPanelManager.SharedInstance!;

    /// <summary>
    /// Runs 60 frames per second and drops any fraction: 0.1 gives 6 frames and 0.05 gives 3.
    /// </summary>
    private void Step(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++) _f.World.StepFrame();
    }

    /// <summary>
    /// Returns the payload inside the envelope when there is one, otherwise the whole parsed
    /// object.
    /// </summary>
    private OrderedDict Saved() => ProfileFixture.Parse(File.ReadAllText(_f.SavePath)) is var d && d["data"] is OrderedDict data ? data : d;

    [Fact]
    public void A_grant_without_a_loaded_panel_stays_queued_through_a_restart_and_lands_on_the_new_panel()
    {
        var profile = _f.Start();
        var sprinter = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        // Without its panel the store has nowhere to apply a grant. The frames that follow let the
        // destruction take effect first.
        SceneObject.Destroy(sprinter.Object);
        Step(0.1f);
        Store.SetReadyToDoSkinInfo(SkinIDEnum.Kestrel_Blue, SkinOPEnum.Get_True);
        Store.SetReadyToDoSkinInfo(SkinIDEnum.Kestrel_Blue, SkinOPEnum.New_True);
        Store.SetReadyToDoSkinInfo(SkinIDEnum.Kestrel_Blue, SkinOPEnum.Get_True);
        // Three calls leave two entries because the repeated grant is not queued twice. The skin
        // already counts as owned while it waits.
        Assert.Equal(new[] { 1, 2 }, Store.readyToDoWhenReadData.Single(kv => kv.Key == -5).Value);
        Assert.True(Store.IsHasSkin(-5));
        profile.Serialize();

        _f.Start(newWorld: true);
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        Assert.True(panel.GetDefOressaCharCardByAttaID(-5)!.bGet);
        // The panel has taken the grant over, so the queue must no longer hold it, or it would be
        // applied again.
        Assert.DoesNotContain(Store.readyToDoWhenReadData, kv => kv.Key == -5);
        Step(1f);
        _f.Start(newWorld: true);
        Assert.True(Store.IsHasSkin(-5));
        Assert.True(CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!.IsHasSkin(-5));
    }

    [Fact]
    public void A_skin_bought_and_worn_is_worn_again_after_a_restart()
    {
        var profile = _f.Start();
        profile.Player.CompleteCharacterPurchase(4);
        Store.SetReadyToDoSkinInfo(SkinIDEnum.Kestrel_Blue, SkinOPEnum.BuySucceed);
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        Assert.True(panel.IsHasSkin(-5));
        // Granting saves the profile at once.
        Assert.True(Store.IsHasSkin(-5));

        // Wearing swaps the looks with the character's own card, which the character screen holds.
        var own = new SceneObject("OwnCard").AddComponent<CharacterCard>();
        own.CharacterNode = new SceneObject("Node").Transform;
        var screen = new SceneObject("Select").AddComponent<UICharacterSelectViewController>();
        own.Transform.SetParent(screen.Transform, false);
        screen.CharacterCards.Add(own.Transform);
        // The card is already under the screen and in its list here. A few frames let both
        // components start before Initialize is called.
        Step(0.05f);
        own.Initialize(4, screen.Object);
        panel.GetCharacterCardByAttachmentID(-5)!.OnChooseCharacter();
        Assert.Equal(-5, panel.nChooseSkin);
        var worn = profile.GetCharacterDataByCharacterId(4)!.GetSkinInfo(0)!.GameDataPrefab;
        // Skin slot 0 of character 4 now holds the very template built for skin -5, not an equal
        // copy.
        Assert.Same(RunnerFigure.TemplateFor(4, -5), worn);
        // The parser gives whole numbers as long, hence the L suffix.
        Assert.Equal(-5L, ((OrderedDict)Saved()["CharacterSkin"]!)["KestrelSelectSkin"]);

        var again = _f.Start(newWorld: true);
        var reborn = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        Assert.Equal(-5, reborn.nChooseSkin);
        var screen2 = new SceneObject("Select").AddComponent<UICharacterSelectViewController>();
        var own2 = new SceneObject("OwnCard").AddComponent<CharacterCard>();
        own2.CharacterNode = new SceneObject("Node").Transform;
        own2.Transform.SetParent(screen2.Transform, false);
        screen2.CharacterCards.Add(own2.Transform);
        Step(0.05f);
        own2.Initialize(4, screen2.Object);
        // The chosen id is back as soon as the profile loads, but the look is swapped in by this
        // call, which comes after the own card is ready. It also clears bFromGameStart.
        Store.DoSkinCardUpdateFromGameStart();
        Assert.Same(RunnerFigure.TemplateFor(4, -5), again.GetCharacterDataByCharacterId(4)!.GetSkinInfo(0)!.GameDataPrefab);
        Assert.False(reborn.bFromGameStart);
    }

    /// <summary>
    /// Twelve values would also divide into four records of three, but must be read as three
    /// records of four. With nine values the fourth field is missing and bFirstShowNew comes out
    /// true.
    /// </summary>
    [Theory]
    [InlineData(12, 3, true)]
    [InlineData(9, 3, true)]
    public void Records_without_a_format_read_as_four_or_three_values(int length, int records, bool firstShow)
    {
        var profile = _f.Start();
        var values = new List<object?>();
        int[] ids = { -2, -3, -6 };
        var per = length / records;
        for (var r = 0; r < records; r++)
        {
            values.Add((long)ids[r]);
            values.Add(0L);
            values.Add(1L);
            if (per == 4) values.Add(1L);
        }
        // Version 0 selects the reading without a format. ReadDataToTempFromDict only holds the
        // values, and ReadDataFromSkinInfo then applies them to the panel.
        profile.nCharacterSkinVersion = 0;
        Store.ReadDataToTempFromDict(new OrderedDict { ["OressaSkinID"] = values });
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(9)!;
        Store.ReadDataFromSkinInfo(panel);
        foreach (var id in ids)
        {
            var e = panel.GetDefOressaCharCardByAttaID(id)!;
            Assert.True(e.bGet);
            Assert.False(e.bNew);
            Assert.Equal(firstShow, e.bFirstShowNew);
        }
        Assert.True(Store.IsHasSkin(-3));
    }

    [Fact]
    public void Five_value_records_keep_an_unowned_skins_offer_but_a_sprinter_skin_is_offered_only_when_owned()
    {
        _f.Start();
        var actress = CharacterSkinCardPanelManager.GetLoadedSkinCard(9)!;
        var sprinter = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        // Both records describe a skin that is not owned. This one ends in 0 yet stays on offer,
        // while the sprinter's ends in 1 and is still not offered, so the last value does not
        // decide in either case.
        actress.ToDataVersion1(new[] { -2, 1, 0, 1, 0 });
        Assert.True(actress.GetDefOressaCharCardByAttaID(-2)!.bActivate);
        sprinter.ToDataVersion1Kestrel(new[] { -5, 1, 0, 1, 1 });
        Assert.False(sprinter.GetDefOressaCharCardByAttaID(-5)!.bActivate);
    }

    [Fact]
    public void A_worn_skin_without_a_card_reads_as_the_own_look_and_unknown_skins_are_not_queued()
    {
        _f.Start();
        var sprinter = CharacterSkinCardPanelManager.GetLoadedSkinCard(4)!;
        // Panel 4 has no card for -7, so the choice falls back to 0 and does not keep an id that
        // cannot be shown.
        Store.ReadDataToTempFromDict(new OrderedDict { ["KestrelSelectSkin"] = -7L });
        Store.ReadChooseFromSkinInfo(sprinter);
        Assert.Equal(0, sprinter.nChooseSkin);
        Store.SetReadyToDoSkinInfo(-11, 1);
        Assert.DoesNotContain(Store.readyToDoWhenReadData, kv => kv.Key == -11);
        // A null panel is reported in the log and does not throw.
        Store.DoReadyToDoWhenReadData(null);
        Assert.Contains(_f.Logs.Lines, l => l.Text == "Miss OressaSkinCard in function DoReadyToDoWhenReadData");
    }
}
