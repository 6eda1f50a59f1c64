/*
 * Runs the profile's save file through real files in a fixture folder: damaged content, fallback
 * to the backup, ciphered text, failed writes and the exact key order. Most tests save 777 coins
 * with SaveWithCoins, change the file or the way it is written, and then call Start with a new
 * world to load it as a fresh launch would. Rehashed builds saves whose hash is right but whose
 * content is not. Where the damaged file itself is under test, the backup is deleted first, as the
 * load would otherwise recover from it.
 */
using Zakidavos.Engine;
using System.Text;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>
/// Tests in one xUnit collection do not run in parallel. These need that because they change
/// process-wide state such as AtomicFile.StreamWrapper and GameProfile.SharedInstance.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class SaveFileTests
{
    /// <summary>A saved profile with 777 coins; returns the save line.</summary>
    private static string SaveWithCoins(ProfileFixture f)
    {
        var profile = f.Start();
        Quilix.OnPexoMoneyFlow(1, 777, 777, 0, 16, 0);
        profile.Player.coinCount = 777;
        profile.Serialize();
        return File.ReadAllText(f.SavePath);
    }

    /// <summary>
    /// Changes the "data" part of a save line and wraps it again through SaveLoad.Save, which gives
    /// it a matching hash. The load then gets past the hash check and fails on the content: version
    /// 8 reports "Failed 16", where a plain text edit would stop at "Failed 12".
    /// </summary>
    private static string Rehashed(string line, Action<OrderedDict> change)
    {
        var data = (OrderedDict)ProfileFixture.Parse(line)["data"]!;
        change(data);
        return JsonCodec.Write(SaveLoad.Save(data)) + "\n";
    }

    // The coins live in "Players", read before "drt": a late failure keeps what was read before it.
    public static TheoryData<string, string, int> Damage => new()
    {
        { "truncated", "Failed 10", 0 },
        { "zeros", "Failed 10", 0 },
        { "wronghash", "Failed 12", 0 },
        { "newer", "Failed 16", 0 },
        { "badenum", "Failed 17 : ", 777 },
        { "empty", "Failed 13", 0 },
        { "emptyline", "Failed 11", 0 },
        { "noplayers", "Failed 16", 0 },
        { "overflow", "Failed 10", 0 },
    };

    /// <summary>
    /// Each row gives the damage, the expected report and the coins left afterwards. With
    /// "badenum", "Players" has been read before the bad "drt" is met, so 777 coins remain; the
    /// other kinds fail earlier and leave 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_reported_and_the_game_starts_on_defaults(string kind, string report, int coins)
    {
        using var f = new ProfileFixture();
        var line = SaveWithCoins(f);
        // The replacements rely on compact JSON with no space after the colon. The overflow case
        // edits the text without a new hash, yet expects "Failed 10" and not "Failed 12", as 1e999
        // is beyond a double and is refused while parsing. The last arm serves "noplayers", and a
        // misspelt kind would land there too.
        var damaged = kind switch
        {
            "truncated" => line[..(line.Length / 2)],
            "zeros" => new string('\0', line.Length),
            "wronghash" => line.Replace("\"coinCount\":777", "\"coinCount\":778"),
            "newer" => Rehashed(line, d => d["version"] = 8),
            "badenum" => Rehashed(line, d => d["drt"] = "Diamonds"),
            "empty" => "",
            "emptyline" => "\n",
            "overflow" => line.Replace("\"coinCount\":777", "\"coinCount\":1e999"),
            _ => Rehashed(line, d => d.Remove("Players")),
        };
        // Written without a byte order mark, so that the "empty" case is a file of zero bytes.
        File.WriteAllText(f.SavePath, damaged, new UTF8Encoding(false));
        // With a backup present the load would restore 777 coins and hide the default start.
        File.Delete(f.SavePath + AtomicFile.BackupSuffix);

        var profile = f.Start(newWorld: true);

        // The whole log is passed as the message, so a failing row shows what was reported
        // instead.
        Assert.True(f.Logs.Lines.Exists(l => l.Text.StartsWith("Profile load: " + report)), string.Join("\n", f.Logs.Lines));
        Assert.True(f.Reported("Failed 9"));
        Assert.Contains(report, f.Reports());
        // The order counts: the specific failure comes first and the general "Failed 9" closes the
        // list.
        Assert.EndsWith("Failed 9", f.Reports());
        Assert.Equal(coins, profile.Player.coinCount);
        // The profile counts as loaded even after a failure, since the game goes on with what it
        // has.
        Assert.True(profile.LoadedProfileData);
    }

    [Fact]
    public void With_a_kit_cipher_the_file_holds_the_ciphered_save_text_and_loads_back()
    {
        using var f = new ProfileFixture();
        // Both hooks are set before the first save, so the file is ciphered from the start. Base64
        // made this way has no line breaks, so the only newline in the file is the one that ends
        // it.
        f.Kit.Encipher = t => Convert.ToBase64String(Encoding.UTF8.GetBytes(t));
        f.Kit.Decipher = t => Encoding.UTF8.GetString(Convert.FromBase64String(t));
        var line = SaveWithCoins(f);
        Assert.EndsWith("\n", line);
        var saveText = GameProfile.SharedInstance!.GetSaveString();
        // The newline is added after enciphering, so it is removed before the comparison.
        Assert.Equal(f.Kit.Encipher(saveText), line.TrimEnd('\n'));
        Assert.Equal(777, f.Start(newWorld: true).Player.coinCount);
    }

    [Fact]
    public void A_newer_version_names_itself_in_the_failure_text()
    {
        using var f = new ProfileFixture();
        var line = SaveWithCoins(f);
        // The hash is made to match again; otherwise the load would stop there and never look at
        // the version.
        File.WriteAllText(f.SavePath, Rehashed(line, d => d["version"] = 8));
        File.Delete(f.SavePath + AtomicFile.BackupSuffix);
        f.Start(newWorld: true);
        Assert.Contains(f.Logs.Lines, l => l.Text == "Profile load failed: InvalidVersion_8");
    }

    [Fact]
    public void A_failed_load_falls_back_to_the_backup_and_the_bad_file_is_kept_aside()
    {
        using var f = new ProfileFixture();
        var profile = SaveWithCoins(f);
        // Loading and saving once more turns the first file into the backup, so both copies now
        // hold 777 coins.
        f.Start(newWorld: true).Serialize();
        Assert.True(File.Exists(f.SavePath + AtomicFile.BackupSuffix));
        // Cut off inside a member name, so the text cannot be parsed and "Failed 10" is expected.
        var broken = "{\"hash\":\"0\",\"da";
        File.WriteAllText(f.SavePath, broken);

        var restored = f.Start(newWorld: true);
        Assert.Equal(777, restored.Player.coinCount);
        Assert.True(f.Reported("Failed 10"));

        // This save replaces the unreadable file. Its text has to end up under the separate suffix
        // and not in the backup, which must still pass SaveLoad.Load.
        restored.Serialize();
        Assert.Equal(broken, File.ReadAllText(f.SavePath + GameProfile.UnreadableSuffix));
        Assert.True(SaveLoad.Load(ProfileFixture.Parse(File.ReadAllText(f.SavePath + AtomicFile.BackupSuffix))));
        Assert.Equal(777, f.Start(newWorld: true).Player.coinCount);
    }

    [Fact]
    public void A_save_whose_hash_was_changed_is_copied_aside_before_the_next_save()
    {
        using var f = new ProfileFixture();
        var line = SaveWithCoins(f);
        var edited = line.Replace("\"coinCount\":777", "\"coinCount\":99999");
        File.WriteAllText(f.SavePath, edited);
        File.Delete(f.SavePath + AtomicFile.BackupSuffix);
        var profile = f.Start(newWorld: true);
        Assert.True(f.Reported("Failed 12"));
        // Loading alone makes no copy; it is the next save, which would overwrite the edited text,
        // that sets it aside first.
        Assert.False(File.Exists(f.SavePath + GameProfile.UnreadableSuffix));
        profile.Serialize();
        Assert.Equal(edited, File.ReadAllText(f.SavePath + GameProfile.UnreadableSuffix));
    }

    [Fact]
    public void The_device_hash_is_stored_and_saved_once()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        // The first call both makes the hash and saves the profile, as the test never calls
        // Serialize itself. The file is then deleted so that a second save would be noticed: the
        // same hash comes back and no file appears.
        var hash = p.GetHash();
        Assert.Equal(40, hash.Length);
        var saved = File.ReadAllText(f.SavePath);
        Assert.Contains(hash, saved);
        File.Delete(f.SavePath);
        Assert.Equal(hash, p.GetHash());
        Assert.False(File.Exists(f.SavePath));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_byte_identical()
    {
        using var f = new ProfileFixture();
        SaveWithCoins(f);
        var before = File.ReadAllBytes(f.SavePath);
        var profile = GameProfile.SharedInstance!;
        Quilix.OnPexoMoneyFlow(1, 1, 778, 0, 16, 0);
        profile.Player.coinCount = 778;
        // Lets 100 bytes through and then fails, so the write breaks off after it has begun.
        AtomicFile.StreamWrapper = s => new FailingStream(s, 100);
        // The hook is static, so it has to be cleared even if Serialize throws, or later saves
        // would fail too.
        try { profile.Serialize(); }
        finally { AtomicFile.StreamWrapper = null; }
        Assert.Equal(before, File.ReadAllBytes(f.SavePath));
        Assert.Contains(f.Logs.Lines, l => l.Text.StartsWith("Profile save failed"));
        Assert.Equal(777, f.Start(newWorld: true).Player.coinCount);
    }

    [Fact]
    public void A_save_before_the_load_leaves_the_file_alone()
    {
        using var f = new ProfileFixture();
        SaveWithCoins(f);
        var before = File.ReadAllBytes(f.SavePath);
        // Builds the profile by hand, without Start, to hold it at the point where the component
        // exists but no frame has run. The load comes with the first StepFrame, so a save before
        // it would replace 777 coins with defaults.
        f.World = new World();
        f.World.MakeCurrent();
        ProfileFixture.ResetShared();
        var early = new SceneObject("GameProfile").AddComponent<GameProfile>();
        early.Serialize();
        Assert.Equal(before, File.ReadAllBytes(f.SavePath));
        f.World.StepFrame();
        Assert.Equal(777, early.Player.coinCount);
    }

    [Fact]
    public void A_retail_demo_saves_nothing()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.setIsRetailDemo(true);
        profile.Serialize();
        Assert.False(File.Exists(f.SavePath));
    }

    /// <summary>
    /// The list fixes both the names and the order of the keys, so adding, removing or moving a
    /// saved key means changing it here. Loading and saving again must then give the same text.
    /// </summary>
    [Fact]
    public void A_fresh_profile_writes_every_top_level_key_in_order_and_reads_back_the_same()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.Serialize();
        var line = File.ReadAllText(f.SavePath);
        Assert.EndsWith("}\n", line);
        var keys = ((OrderedDict)ProfileFixture.Parse(line)["data"]!).Keys.ToList();
        Assert.Equal(new[] { "version", "Players", "Challenges", "ShowTutorial", "SMT", "SWST", "ESWST", "ShowFriendMarkers",
            "SoundVolume", "MusicVolume", "LikeFB", "LikeTw", "LastPromoNumber", "TwitterURL", "TwitterMessage", "ReviewBegEnable",
            "HSCCI", "HSAS", "HSPS", "HSNAS", "HSNPS", "HSGPGSN", "LCD", "CCD", "drt", "dra", "IsUseLuckyRelive", "IsVIP",
            "VIPType", "CurrentSkinBoxID", "PvPStartTime[0]", "PvPStartTime[1]", "PvPStartTime[2]", "PvPStartTime[3]", "dricons", "mbrts", "mbras", "gps", "CollectProb", "CollectSpecProb", "Q", "gpgsa",
            "MerchandiseNew", "BindSinaWeibo", "FirstOpenOressa", "GameProp", "CharacterSkin", "CharacterSkinVersion",
            "characterTryPlayList", "petTryPlayList", "rideTryPlayList", "TryPlayData", "RideBuyList", "OldRideCount",
            "OldPetCount", "PetBuyList", "Mission", "SpecialMission", "PushGoods", "GameOverPush", "ActivityConID", "UpgradeDatas", "TreaseModeUnlock",
            "TreaseModeCount", "TreaseModeBonusCount", "TreaseModeResetTime", "PropMode", "Championship", "canGetUpdateReward",
            "numRunsBetweenAds", "videoClipRewardType", "videoClipRewardAmount", "UseSaveMeWOR", "RespinCost",
            "FreeSaveMesAllowed", "FreeSaveMesUsed", "FreeSaveMesMinRuns", "FreeSaveMeScorePercentage",
            "OverrideCoinPrefab_Normal", "OverrideCoinPrefab_Double", "OverrideCoinPrefab_Triple", "BaiBaoBoxVoucher",
            "Achieve_stat", "Achieve_finish_state", "Achieve_title_state" }, keys);
        f.Start(newWorld: true).Serialize();
        Assert.Equal(line, File.ReadAllText(f.SavePath));
    }

    /// <summary>
    /// Passes on the first "allowed" bytes and then throws, like a disk that fills up part-way.
    /// With 100 allowed, a write of 60 goes through whole; a following write of 70 passes 40 on and
    /// throws.
    /// </summary>
    private sealed class FailingStream(Stream inner, int allowed) : Stream
    {
        private int _written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _written;
        public override long Position { get => _written; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// Routed through the span overload, so both ways of writing count against the same limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Once the limit is reached this is 0, so any further write that is not empty throws
            // without touching the inner stream.
            var take = Math.Min(buffer.Length, allowed - _written);
            inner.Write(buffer[..take]);
            _written += take;
            if (take < buffer.Length) throw new IOException("disk full");
        }
    }
}
