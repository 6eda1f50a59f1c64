using System.Collections.Concurrent;
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Content;

namespace Zakidavos.Game.Tests.Content;

/// <summary>
/// The procedural content caches every world shares, filled from several threads at once: each key is built once
/// and every caller gets that one object. Each round asks for keys no one asked for before, so every round races
/// on the fill rather than on reads of what an earlier test made.
/// </summary>
public class ProceduralCacheThreadTests
{
    private const int Threads = 4, Rounds = 6, KeysPerRound = 8;

    private static object[] Fill(int round)
    {
        var got = new List<object>();
        for (var k = 0; k < KeysPerRound; k++)
        {
            var id = 900_000 + round * 100 + k;
            got.Add(PickupMeshes.Coin("thread_coin_" + id, new Color(k / 8f, 0.5f, 0.2f)));
            got.Add(RunnerFigure.TemplateFor(id));
            got.Add(MenuModels.For(id, 0));
            // Building the figure fills its body-mesh cache under a fresh key.
            got.Add(RunnerFigure.Build(id).GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMesh!);
        }
        return got.ToArray();
    }

    [Fact]
    public void Threads_filling_the_same_keys_at_once_all_get_one_instance_per_key()
    {
        var results = new object[Threads][][];
        var failures = new ConcurrentQueue<Exception>();
        using var start = new Barrier(Threads);
        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            World.ResetThread();
            try
            {
                _ = new World();
                results[t] = new object[Rounds][];
                for (var round = 0; round < Rounds; round++)
                {
                    start.SignalAndWait();
                    results[t][round] = Fill(round);
                }
            }
            catch (Exception e)
            {
                failures.Enqueue(e);
                start.RemoveParticipant();
            }
            finally { World.ResetThread(); }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        for (var round = 0; round < Rounds; round++)
            for (var i = 0; i < results[0][round].Length; i++)
                for (var t = 1; t < Threads; t++)
                    Assert.True(ReferenceEquals(results[0][round][i], results[t][round][i]),
                        $"Round {round}, item {i}: thread {t} got another {results[0][round][i].GetType().Name} than thread 0");
    }
}
