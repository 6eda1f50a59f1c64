using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// Picture quality: chosen on the slider, applied when the player leaves, guarded by a marker in the
// preferences so that a switch cut short by a crash starts the next launch at the lowest level.
public partial class UISettingsViewController
{
    /// <summary>The preference present only while a quality change is being applied.</summary>
    public const string QualityMarkerKey = "QualityLevel";

    public void OnQualitySliderChange(float v)
    {
        var level = v < 0.4f ? 0 : v > 0.6f ? 2 : 1;
        var data = Data;
        if (data == null || level == data.Quality) return;
        PreviousQuality = data.Quality;
        data.Quality = level;
        qualityChanged = true;
    }

    public void OnQualitySliderDonePressed(float v)
    {
        if (qualtySlider == null) return;
        var target = v > 0.75f ? 1f : v < 0.25f ? 0f : 0.5f;
        if (v != target) TweenSlider.Begin(qualtySlider.Object, 0.15f, target);
    }

    /// <summary>Applies a pending quality change to the engine, the shadows, the runner and the loaded characters.</summary>
    public void UpdateQuality()
    {
        if (!qualityChanged) return;
        qualityChanged = false;
        var profile = GameProfile.SharedInstance;
        var data = profile?.ProfileData;
        Quilix.ShowProgressDialog(StringZh.Txt("UISettingsViewController_PleaseWait"), StringZh.Txt("UISettingsViewController_AdjustPictureQulity"));
        if (Preferences.HasKey(QualityMarkerKey))
        {
            // an earlier change never finished
            if (data != null) data.Quality = 0;
            Preferences.DeleteKey(QualityMarkerKey);
            Preferences.Save();
        }
        var quality = data?.Quality ?? 0;
        Preferences.SetInt(QualityMarkerKey, quality);
        Preferences.Save();
        Device.QualityLevel = quality;
        shadowQualty?.Setup();
        GamePlayer.SharedInstance?.VisualQualtyUpdate();
        if (profile != null)
        {
            // The characters loaded now come back at the new quality: the cards show them, and with every
            // character loaded at start nothing else would load them again.
            var loaded = new List<int>();
            if (profile.CharacterDatas is { } datas)
                for (var id = 0; id < datas.Count; id++)
                    if (datas[id] is { Skins.Count: > 0 }) loaded.Add(id);
            profile.UnloadAllInactiveCharacterDatas();
            var active = profile.ActiveCharacterData;
            if (active != null)
            {
                profile.UnloadCharacterData(active.CharacterId);
                profile.LoadCharacterBundleForID(active.CharacterId, false);
            }
            foreach (var id in loaded)
                if (id != active?.CharacterId && profile.CharacterDatas?[id] is not { Skins.Count: > 0 }) profile.LoadCharacterBundleForID(id, false);
        }
        if (ExchangeManager.PooledModel is { } model)
        {
            SceneObject.Destroy(model);
            ExchangeManager.UnLoadAssetBundle();
        }
        Quilix.HideProgressDialog();
        Preferences.DeleteKey(QualityMarkerKey);
        Preferences.Save();
    }
}
