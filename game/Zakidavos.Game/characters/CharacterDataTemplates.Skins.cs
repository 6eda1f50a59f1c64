/*
 * Chooses the component type of a character definition and, for the ids in SkinPanels, builds the
 * skin panel template it carries. Define calls NewDefinition first and fills in the common fields
 * afterwards. PanelTemplate makes one entry per skin, in table order, with the menu model, run
 * figure and materials of that skin. The panel's id and name are what
 * CharacterSkinCardPanelManager later uses to register it and to find its saved records.
 */
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

public static partial class CharacterDataTemplates
{
    /// <summary>The characters with skin panels: their saved-key prefix and skins in display order.</summary>
    private static readonly IReadOnlyDictionary<int, (string WriteName, int[] Skins)> SkinPanels = new Dictionary<int, (string WriteName, int[] Skins)>()
    {
        // The name is part of the saved keys: "Varrell" gives "VarrellSkinID" for the records and
        // "VarrellSelectSkin" for the worn skin. Renaming it would cut players off from what they
        // have saved.
        [0] = ("Varrell", new[] { (int)SkinIDEnum.Varrell_Red }),
        [4] = ("Kestrel", new[] { (int)SkinIDEnum.Kestrel_Blue }),
        [9] = ("Oressa", new[]
        {
            (int)SkinIDEnum.Oressa_RK, (int)SkinIDEnum.Oressa_SJB, (int)SkinIDEnum.Oressa_SJB2, (int)SkinIDEnum.Oressa_XS,
            (int)SkinIDEnum.Oressa_QX, (int)SkinIDEnum.Oressa_YJ, (int)SkinIDEnum.Oressa_GMLY,
        }),
    };

    /// <summary>A plain definition, or one with a skin panel for the characters that have skins.</summary>
    private static CharacterData NewDefinition(SceneObject holder, int id)
    {
        // Id 5 is not in the table and ends here with a plain CharacterData; id 4 goes on to get a
        // panel.
        if (!SkinPanels.TryGetValue(id, out var panel)) return holder.AddComponent<CharacterData>();
        var definition = id == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID
            ? holder.AddComponent<OressaSkinCharacterData>() : holder.AddComponent<SkinCharacterData>();
        // The panel hangs under the definition's own holder, so it belongs to the same template.
        definition.skincard = PanelTemplate(holder.Transform, id, panel.WriteName, panel.Skins);
        if (definition is OressaSkinCharacterData actress)
        {
            // Clip n comes from voice path n. The result can be null, so code that plays a clip
            // has to allow for that.
            AudioClip? Voice(int n) => Resources.Load<AudioClip>(SoundContent.ActressVoicePath(n));
            (actress.TouchOressaClip1, actress.TouchOressaClip2, actress.TouchOressaClip3) = (Voice(1), Voice(2), Voice(3));
            (actress.TouchOressaClip4, actress.TouchOressaClip5, actress.TouchOressaClip6) = (Voice(4), Voice(5), Voice(6));
        }
        return definition;
    }

    // The panel template sits under the definition's inactive holder, so only its copies come alive.
    private static OressaSkinCard PanelTemplate(Transform holder, int id, string writeName, int[] skins)
    {
        var o = new SceneObject("SkinPanel_" + id, holder);
        o.SetActive(false);
        var panel = o.AddComponent<OressaSkinCard>();
        panel.writeName = writeName;
        // The manager registers panels under this id, so a second panel with the same id takes the
        // first one's place.
        panel.nCharacterID = id;
        var grid = new SceneObject("OressaSkinGrid", o.Transform);
        panel.OressaSkinGrid = grid.AddComponent<Grid>();
        panel.OressaSkinGrid.CellWidth = 360;
        grid.AddComponent<UICenterOnChild>();
        grid.SetActive(false);
        // Id 9 gets seven entries, all with bActivate true; id 4 gets one, with bActivate false.
        foreach (var skinId in skins)
            panel.OressaSkinMenuPrefabList.Add(new OressaSkinScript
            {
                attachmentID = skinId,
                // A sprinter skin is offered once it is owned (granted by a draw or an activity).
                bActivate = writeName != "Kestrel",
                OressaSkinMenuPrefab = MenuModels.For(id, skinId),
                OressaIngameSkinPrefab = RunnerFigure.TemplateFor(id, skinId),
                defaultMaterial = RunnerFigure.DefaultMaterial,
                simpleMaterial = RunnerFigure.SimpleMaterial,
                transparentMaterial = RunnerFigure.TransMaterial,
                menuMaterial = RunnerFigure.DefaultMaterial,
            });
        return panel;
    }
}
