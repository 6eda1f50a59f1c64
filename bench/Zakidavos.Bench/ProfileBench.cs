/*
 * Times how long a well-filled GameProfile takes to save and to load. Run points the data folder,
 * the preferences and the log at temporary places, creates and fills a profile, then times three
 * loops: the full save, the building of the save text alone, and the parsing of that text. The
 * redirections are process-wide, so they are undone in the finally block even when a step throws.
 */
using System.Diagnostics;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Bench;

/// <summary>Save and load of a full profile (every list filled), in a scratch data folder: mean milliseconds of each.</summary>
public static class ProfileBench
{
    public static (double SaveMs, double LoadMs) Run(int repeats = 200)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zk-profile-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Done before the profile exists, so that its start-up and its saves already use the
        // scratch folder.
        DataFolders.UsePersistentDataPath(folder);
        Preferences.Use(new PreferenceStore(Path.Combine(folder, Preferences.FileName)));
        // The log is silenced for the timed loops; the old writer is kept so that it can be put
        // back.
        var sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        try
        {
            var world = new World();
            world.MakeCurrent();
            var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
            // Gives the component a frame before Fill, which relies on Player and its lists being
            // there.
            world.StepFrame();
            Fill(profile);
            // One save ahead of the clock writes the file that is read back below and keeps
            // first-call costs out of the mean.
            profile.Serialize();

            var watch = Stopwatch.StartNew();
            for (var i = 0; i < repeats; i++) profile.Serialize();
            var save = watch.Elapsed.TotalMilliseconds / repeats;
            watch.Restart();
            // Part of the save timed on its own; save minus text0 is roughly what is left, such as
            // writing the file.
            for (var i = 0; i < repeats; i++) _ = profile.GetSaveString();
            var text0 = watch.Elapsed.TotalMilliseconds / repeats;

            // Read once, outside the loop, so the load figure covers parsing and not the disk.
            var text = File.ReadAllText(profile.GetFullSaveFilePath());
            watch.Restart();
            for (var i = 0; i < repeats; i++)
            {
                var failure = "";
                // Each pass loads into new data, so nothing piles up between passes. A refused
                // load throws, as its time would otherwise pass for a quick one.
                if (!profile.CreateProfileDataFromJsonString(text, "bench", new GameProfileData(), ref failure))
                    throw new InvalidOperationException("The benchmark profile did not load: " + failure);
            }
            var load = watch.Elapsed.TotalMilliseconds / repeats;
            Console.WriteLine($"profile save {save:F3} ms (of which dictionary, JSON and hash {text0:F3} ms), load {load:F3} ms, {text.Length} bytes");
            return (save, load);
        }
        finally
        {
            Log.Sink = sink;
            Preferences.Use(null);
            DataFolders.UsePersistentDataPath(null);
            // A folder that cannot be deleted for an I/O reason is left behind rather than hiding
            // the result or an earlier exception.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Adds to the lists without clearing them, so a second call on the same profile would double
    /// them, while the dictionary entries at the end are only overwritten. Player.Characters and
    /// ObjectivesManager.Objectives must not be null by then.
    /// </summary>
    internal static void Fill(GameProfile profile)
    {
        var p = profile.Player;
        // The remainders spread the values: skins 0 to 2 and powers 0 to 3, so id 28 gets skin 1
        // and power 0.
        for (var id = 1; id <= 28; id++) p.Characters!.Add(new PlayableCharacter { CharacterId = id, CurrSkinId = id % 3, CurrPowerId = id % 4 });
        for (var id = 0; id < 120; id++)
        {
            p.artifactsPurchased.Add(id);
            p.artifactsDiscovered.Add(id);
            p.objectivesEarned.Add(id);
            p.CollectablesFound.Add(new CollectableFoundData { CollectableId = id, NumFound = id % 5 + 1, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed });
        }
        for (var id = 0; id < 20; id++) p.buffs.Add(new Buff { buffType = BuffType.Artifact, itemID = id, usesLeft = 3, cost = 120, statValue = 0.25 });
        for (var id = 0; id < 30; id++) p.CharacterAttachments.Add(new AvailableCharacterAttachment(id));
        for (var i = 0; i < 3; i++) ObjectivesManager.Objectives!.Add(new ObjectiveProtoData("Objective " + i) { _id = 500 + i, _statValue = 1000 });
        // A list of its own holding the same objective objects, so a change to one of them shows
        // in both lists.
        p.objectivesActive = new List<ObjectiveProtoData?>(ObjectivesManager.Objectives!);
        // Read once, so that the challenges share one start and one end date.
        var now = DateClock.Now;
        for (var i = 0; i < 14; i++)
            profile.ProfileData.Challenges.Add(new ChallengeProtoData { _type = ChallengeType.Weekly, _startDate = now, _endDate = now.AddDays(7), _rewwardAmount = 100 });
        for (var i = 0; i < 80; i++)
        {
            profile.ProfileData.achieveStatDatas["Stat" + i] = i * 1.5;
            profile.ProfileData.achieveFinishStates[i] = i % 2 == 0;
            profile.ProfileData.titleStates[i] = i % 3;
        }
    }
}
