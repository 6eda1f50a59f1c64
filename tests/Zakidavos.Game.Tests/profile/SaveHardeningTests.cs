/*
 * Tests that progress survives when the save's files or the writing of them go wrong. SaveCoins
 * puts a known amount on disk, a test then removes, replaces or blocks something, and Start with a
 * new world shows what a later launch would load. Different amounts, such as 777 and 778, tell
 * which save was recovered. Saving twice before the damage gives the main file and the backup the
 * same progress, which several tests depend on.
 */
using Zakidavos.Engine;
using System.Text;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>The save under damage: missing or replaced files, kills part-way, unwritable folders, unstorable values.</summary>
[Collection(ProcessWideHooks.Name)]
public class SaveHardeningTests
{
    /// <summary>
    /// Uses the running profile if there is one and starts it otherwise, so repeated calls in a
    /// test save the same profile and do not reload it.
    /// </summary>
    private static GameProfile SaveCoins(ProfileFixture f, int coins)
    {
        var profile = GameProfile.SharedInstance ?? f.Start();
        Quilix.OnPexoMoneyFlow(1, coins, coins, 0, 16, 0);
        profile.Player.coinCount = coins;
        profile.Serialize();
        return profile;
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("directory")]
    public void Without_its_main_file_the_profile_loads_from_the_backup_and_keeps_it(string kind)
    {
        using var f = new ProfileFixture();
        SaveCoins(f, 777);
        f.Start(newWorld: true).Serialize(); // the backup now holds 777 too
        File.Delete(f.SavePath);
        // A folder at the save path makes the path exist without being a readable file.
        if (kind == "directory") Directory.CreateDirectory(f.SavePath);

        var restored = f.Start(newWorld: true);
        Assert.Equal(777, restored.Player.coinCount);
        Assert.Contains(f.Logs.Lines, l => l.Text.StartsWith("Profile restored from the backup copy"));

        // The next saves must not lose the backup's progress.
        restored.Serialize();
        // Two saves are needed: the first could leave the old backup standing, while the second
        // would replace it with whatever the first had put in the main place.
        restored.Serialize();
        Assert.True(SaveLoad.Load(ProfileFixture.Parse(File.ReadAllText(f.SavePath + AtomicFile.BackupSuffix))));
        // Takes the obstacle away so that the last load finds no main file and has to rely on the
        // backup.
        if (kind == "directory") Directory.Delete(f.SavePath);
        Assert.Equal(777, f.Start(newWorld: true).Player.coinCount);
    }

    [Fact]
    public void A_kill_at_any_instant_of_a_save_leaves_a_complete_good_copy()
    {
        using var f = new ProfileFixture();
        SaveCoins(f, 777);
        // The second save leaves a backup with 777 coins, so there are two good copies before the
        // watched save begins.
        var profile = SaveCoins(f, 777);
        List<(string Moment, Dictionary<string, byte[]> Files)> snapshots;
        // Collects copies of the folder's files at successive moments while 778 is being saved.
        // The hook is released before the copies are loaded, so those later starts are not
        // recorded.
        using (var kills = new KillSnapshots(f.Folder.Path))
        {
            SaveCoins(f, 778);
            snapshots = kills.Taken;
        }
        // Guards the loop below, which would pass without checking anything if no moments had been
        // taken.
        Assert.True(snapshots.Count >= 6);
        foreach (var (_, files) in snapshots)
        {
            // Puts the folder back as it was at that moment and launches from it. Either amount is
            // right, depending on whether the new file was already in place; 0 would mean that no
            // copy could be loaded.
            KillSnapshots.Restore(f.Folder.Path, files);
            var coins = f.Start(newWorld: true).Player.coinCount;
            Assert.True(coins is 777 or 778, $"a kill left {coins} coins");
        }
        // Keeps the profile that made the saves reachable until all the snapshots have been
        // loaded.
        GC.KeepAlive(profile);
    }

    [Fact]
    public void A_version_that_is_not_whole_says_why_it_failed()
    {
        using var f = new ProfileFixture();
        SaveCoins(f, 777);
        var data = (OrderedDict)ProfileFixture.Parse(File.ReadAllText(f.SavePath))["data"]!;
        data["version"] = 7.5;
        // Saved through SaveLoad.Save for a matching hash, so that the load gets as far as the
        // version.
        File.WriteAllText(f.SavePath, JsonCodec.Write(SaveLoad.Save(data)) + "\n");
        File.Delete(f.SavePath + AtomicFile.BackupSuffix);
        f.Start(newWorld: true);
        Assert.Contains(f.Logs.Lines, l => l.Text == "Profile load failed: Failed 17 : the version 7.5 is not a whole number");
    }

    [Fact]
    public void A_file_far_larger_than_any_save_is_taken_as_damaged_without_reading_it()
    {
        using var f = new ProfileFixture();
        SaveCoins(f, 777);
        f.Start(newWorld: true).Serialize();
        // Setting the length makes the file one byte larger than the limit without writing its
        // content. "Failed 8" below shows that the size decided it: a zero-filled file that was
        // parsed would report "Failed 10".
        using (var huge = new FileStream(f.SavePath, FileMode.Create)) huge.SetLength(GameProfile.MaxSaveFileBytes + 1);
        Assert.Equal(777, f.Start(newWorld: true).Player.coinCount);
        Assert.True(f.Reported("Failed 8"));
        Assert.Contains(f.Logs.Lines, l => l.Text.Contains("more than any save"));
    }

    [Fact]
    public void A_value_json_cannot_hold_is_refused_and_the_old_file_kept()
    {
        using var f = new ProfileFixture();
        var profile = SaveCoins(f, 777);
        var before = File.ReadAllBytes(f.SavePath);
        // JSON has no number for NaN. The save must be refused before the file is touched, and the
        // log has to name the key so that the bad value can be found.
        profile.ProfileData.SoundVolume = float.NaN;
        profile.Serialize();
        Assert.Equal(before, File.ReadAllBytes(f.SavePath));
        Assert.Contains(f.Logs.Lines, l => l.Text.StartsWith("Profile save refused") && l.Text.Contains("SoundVolume"));
        Assert.NotEqual("", profile.LastSaveFailure);
    }

    /// <summary>
    /// Follows a full disk from the first failure to recovery: the dialog appears, is dismissed,
    /// stays away at the next failure, and the progress held in memory is written once there is
    /// room.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_written_tells_the_player_once_and_is_tried_again()
    {
        using var f = new ProfileFixture();
        UIConfirmDialog dialog;
        using (f.World.BeginBuild())
        {
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
            var registry = new SceneObject("UIManager").AddComponent<UIManager>();
            var dialogObject = new SceneObject("ConfirmDialog");
            dialog = dialogObject.AddComponent<UIConfirmDialog>();
            dialog.TitleText = new SceneObject("Title", dialogObject.Transform).AddComponent<Label>();
            dialog.DescriptionText = new SceneObject("Text", dialogObject.Transform).AddComponent<Label>();
            dialog.RightButton = new SceneObject("Right", dialogObject.Transform);
            dialog.RightButtonText = dialog.RightButton.AddComponent<Label>();
            // Starts hidden, so IsShown can only become true through the failed save.
            dialogObject.SetActive(false);
            registry.confirmDialog = dialog;
        }
        var profile = SaveCoins(f, 777);
        var before = File.ReadAllBytes(f.SavePath);

        AtomicFile.StreamWrapper = s => new DiskFullStream(s);
        try
        {
            SaveCoins(f, 778);
            Assert.True(dialog.IsShown);
            Assert.Equal("Progress not saved", dialog.TitleText!.Text);
            Assert.Equal("Your progress could not be saved: the disk is full. The game keeps your last save and tries again next time.",
                dialog.DescriptionText!.Text);
            // Dismissed first, as a dialog still open would say nothing about whether the second
            // failure showed it again.
            dialog.OnRightButtonPress();
            SaveCoins(f, 779);
            Assert.False(dialog.IsShown); // told once, not at every save
        }
        finally { AtomicFile.StreamWrapper = null; }
        Assert.Equal(before, File.ReadAllBytes(f.SavePath));

        // Nothing is changed before this call: the profile still holds the 779 coins that could
        // not be written, and a successful save also clears the failure text.
        profile.Serialize(); // the disk has room again
        Assert.Equal("", profile.LastSaveFailure);
        Assert.Equal(779, f.Start(newWorld: true).Player.coinCount);
    }

    [Fact]
    public void A_save_written_off_the_frame_holds_the_profile_as_it_was_asked_for_and_reports_back_on_the_frame()
    {
        using var f = new ProfileFixture();
        var profile = SaveCoins(f, 777);
        // Serialize now hands the write over and returns, so WaitForAll has to come before each
        // look at the file.
        f.World.FileWriter = new BackgroundFileWriter();
        profile.Player.coinCount = 778;
        profile.Serialize();
        profile.Player.coinCount = 900; // changed after the snapshot: not in this save
        f.World.FileWriter.WaitForAll();
        Assert.Contains("778", File.ReadAllText(f.SavePath));

        // This save carries 900 coins and fails, which is why the last load finds 778. The hook
        // must stay in place until WaitForAll returns, because the write happens on the other
        // thread.
        AtomicFile.StreamWrapper = s => new DiskFullStream(s);
        try
        {
            profile.Serialize();
            f.World.FileWriter.WaitForAll();
        }
        finally { AtomicFile.StreamWrapper = null; }
        Assert.Equal("", profile.LastSaveFailure); // the outcome waits for the frame thread
        f.World.StepFrame();
        Assert.NotEqual("", profile.LastSaveFailure);
        Assert.Equal(778, f.Start(newWorld: true).Player.coinCount); // a reload waits for writes and finds the last good one
    }

    /// <summary>
    /// Fails at the first write, so no content reaches the inner stream. The span overload
    /// inherited from Stream passes through the array one, so overriding that alone covers both.
    /// </summary>
    private sealed class DiskFullStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device", 28);
    }
}
