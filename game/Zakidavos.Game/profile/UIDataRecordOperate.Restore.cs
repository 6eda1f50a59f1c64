/*
 * Replaces the live profile with a fetched cloud record and then counts the player down to a quit.
 * RestoreGameDataRecord first checks the record's shape without touching the profile, then takes
 * copies, reads the record in, and either saves or puts the copies back. The coin and gem amounts
 * it keeps are those stored by appear, so the screen must have opened first. After a success
 * StartCountTime sets the flags, and OnFrame then calls DoHandleCountDown each frame until it asks
 * the world to quit.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

public sealed partial class UIDataRecordOperate
{
    /// <summary>
    /// Reads a cloud record into the live profile, keeping the device's coins and gems. A record that cannot be
    /// read changes nothing: the profile as it was is put back and nothing is saved.
    /// </summary>
    public bool RestoreGameDataRecord(string? data)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return false;
        object? parsed;
        try
        {
            // The prefix tested here is itself eight characters long and marks plain JSON, which
            // is used as it is; in the editor so is other text of at least eight characters. The
            // rest goes through GetPlayerSkill first. Null fails the pattern and throws inside the
            // try, so it ends as "Failed 1", like text that does not parse.
            var plain = data != null && data.Length >= 8 && (data.StartsWith("{\"hash\":", StringComparison.Ordinal) || Device.IsEditor)
                ? data
                : Quilix.GetPlayerSkill(StringZh.Txt("PlayerSkil_1"), data ?? throw new ArgumentNullException(nameof(data)));
            if (plain.Length < 8) throw new FormatException("The record is too short.");
            parsed = JsonCodec.Parse(plain);
        }
        catch (Exception e)
        {
            Log.Error("RestoreGameDataRecord Failed,loadedData = " + data + " (" + e.Message + ")");
            Quilix.RecoedTrackEvent("Failed 1");
            return false;
        }
        if (parsed is not IDictionary<string, object?> record)
        {
            Quilix.QuilixDebugLog("loadedData = null");
            Quilix.RecoedTrackEvent("Failed 2");
            return false;
        }
        if (!record.TryGetValue("data", out var inner) || inner is not IDictionary<string, object?> secure)
        {
            Quilix.QuilixDebugLog("secureData = null");
            Quilix.RecoedTrackEvent("Failed 3");
            return false;
        }
        // Last check before the profile is touched, so the returns up to here need no undo. Only
        // the key's presence counts at this point; its value is tested further down.
        if (!secure.TryGetValue("version", out var version))
        {
            Quilix.RecoedTrackEvent("Failed 5");
            return false;
        }

        string before;
        try { before = profile.GetSaveString(); }
        catch (Zakidavos.Engine.Json.JsonWriteException e)
        {
            // Without a copy to put back, a restore that fails half-way would leave a mix of both records.
            Log.Error("Cloud restore refused: the current profile cannot be copied: " + e.Message);
            return false;
        }
        // Keys the save leaves out when empty keep what the record set, so re-reading the text alone cannot undo them.
        var kept = profile.ProfileData.CopyForPutBack();
        var keptMerchandise = profile.CurrMerchandiseData;
        // The skin manager's queue only grows on a read, so re-reading the old text cannot take back a queued skin.
        var skins = CharacterSkinCardPanelManager.SharedInstance;
        var keptSkins = skins?.Keep();
        var ok = false;
        // Only the integer 7, parsed as a long, is accepted. A 6, or a 7 stored as text, leaves ok
        // false and takes the same way out as a failed read.
        if (version is long v && v == 7)
        {
            var failure = "";
            try
            {
                // Writes straight into the live profile, so a false result or an exception can
                // leave it partly changed. Both lead to the put-back below.
                ok = profile.ProfileData.DeseralizeVersion7(secure, "", ref failure, profile);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Reading the cloud record");
                ok = false;
            }
        }
        if (!ok)
        {
            // The order matters. PutBack reads into profile.ProfileData, so the kept object must
            // be in place before it runs, and the skin queue comes last because that read can add
            // to the queue again.
            profile.ProfileData = kept;
            profile.CurrMerchandiseData = keptMerchandise;
            PutBack(profile, before);
            if (skins != null && keptSkins is { } k) skins.PutBack(k);
            Quilix.RecoedTrackEvent("Failed 6");
            return false;
        }
        var player = profile.Player;
        // Reported while player still holds the record's amounts. With 500 coins in the record and
        // 300 on the device, the call gets 200 and 300, and the count is then set back to 300.
        Quilix.OnPexoMoneyFlow(1, player.coinCount - currentCoins, currentCoins, 0, 0, 0);
        Quilix.OnPexoMoneyFlow(2, player.specialCurrencyCount - currentDiamonds, currentDiamonds, 0, 0, 0);
        player.coinCount = currentCoins;
        player.specialCurrencyCount = currentDiamonds;
        // Saved only once the device's amounts are back; any earlier and the save would hold the
        // record's coins and gems.
        profile.Serialize();
        return true;
    }

    /// <summary>Reads the profile's own text of before the restore back over what the failed read set in the other owners' blocks.</summary>
    private static void PutBack(GameProfile profile, string saveText)
    {
        // The flag is lowered just for the re-read and gets its former value back in the finally
        // block, even when the read throws.
        var loaded = profile.LoadedProfileData;
        profile.LoadedProfileData = false;
        try
        {
            var failure = "";
            var data = (IDictionary<string, object?>)JsonCodec.ParseObject(saveText)["data"]!;
            profile.ProfileData.DeseralizeVersion7(data, "", ref failure, profile);
        }
        catch (Exception e)
        {
            // Logged and not rethrown, so the caller still goes on to put the skin queue back and
            // report the failure.
            Log.Exception(e, "Putting the profile back after a failed restore");
        }
        finally
        {
            profile.LoadedProfileData = loaded;
        }
    }

    /// <summary>
    /// Sets up the count and hides the controls that no longer apply; DoHandleCountDown does the
    /// rest frame by frame. IsInCountdown also makes OnBackButton refuse from here on.
    /// </summary>
    public void StartCountTime()
    {
        IsStartOfCountDown = IsInCountdown = true;
        // Elapsed time is measured from a tenth of a second after this call, so it reaches one
        // second about 1.1 seconds from now.
        TimeSinceCountdownStarted = Frame.RealTime + 0.1f;
        Has3SoundPlayed = Has2SoundPlayed = Has1SoundPlayed = false;
        if (serverRecordText != null)
        {
            serverRecordText.Text = StringZh.Txt("UIDataRecordOperate_RestoreCountTimeTitle");
            serverRecordText.Alignment = TextAlignment.Center;
            var p = serverRecordText.Transform.LocalPosition;
            serverRecordText.Transform.LocalPosition = new Vector3(0, p.Y, p.Z);
        }
        SetShown(serverRecordTime, false);
        SetShown(recordOperateNotice, false);
        SetShown(recordOperateWarningNotice, false);
        if (confirmButton != null) confirmButton.SetActive(false);
        // nothing to go back to: the game quits when the count ends
        paperViewController?.ShowBackButton(false);
    }

    /// <summary>
    /// Runs one frame of the count. The first frame takes the elapsed time as zero and plays the
    /// opening sound; later frames measure from TimeSinceCountdownStarted.
    /// </summary>
    public void DoHandleCountDown()
    {
        float elapsed;
        var audio = AudioManager.SharedInstance;
        if (IsStartOfCountDown)
        {
            if (audio != null)
            {
                audio.StopFX();
                audio.PlayCoin();
            }
            IsStartOfCountDown = false;
            Has3SoundPlayed = true;
            Has2SoundPlayed = Has1SoundPlayed = false;
            elapsed = 0;
        }
        else
        {
            elapsed = Frame.RealTime - TimeSinceCountdownStarted;
        }
        tscs = elapsed;
        // Rounds down what is left of four seconds: 0.5 elapsed gives 3, 1.5 gives 2 and 2.5 gives
        // 1.
        SetCountTimeNumber((int)MathF.Floor(4f - elapsed));
        // The flags let each sound play once. At 1.2 seconds this branch plays and sets
        // Has2SoundPlayed, so its test fails from then on and the other branch gets its turn past
        // two seconds.
        if (elapsed > 1 && !Has2SoundPlayed)
        {
            audio?.PlayCoin();
            Has2SoundPlayed = true;
        }
        else if (elapsed > 2 && !Has1SoundPlayed)
        {
            audio?.PlayCoin();
            Has1SoundPlayed = true;
        }
        // Past three seconds the count ends. IsInCountdown is cleared so that OnFrame stops
        // calling this method, and the time scale and pause are reset before the quit is
        // requested.
        if (elapsed <= 3) return;
        Frame.TimeScale = 1f;
        IsInCountdown = false;
        if (GameController.SharedInstance != null) GameController.SharedInstance.IsPaused = false;
        SetShown(countTimeSprite, false);
        SetShown(backGroundTexture, false);
        paperViewController?.ShowBackButton(true);
        audio?.StartGameMusic();
        World.Current.RequestQuit();
    }

    /// <summary>
    /// Numbers outside 0 to 3 hide the sprite and its background, so the caller can pass whatever
    /// the rounding gives without checking it.
    /// </summary>
    public void SetCountTimeNumber(int number)
    {
        if (countTimeSprite == null) return;
        if (number > 3 || number < 0)
        {
            SetShown(countTimeSprite, false);
            SetShown(backGroundTexture, false);
            return;
        }
        SetShown(countTimeSprite, true);
        SetShown(backGroundTexture, true);
        countTimeSprite.SpriteName = number switch { 3 => "countdown_3", 2 => "countdown_2", 1 => "countdown_1", _ => "" };
    }
}
