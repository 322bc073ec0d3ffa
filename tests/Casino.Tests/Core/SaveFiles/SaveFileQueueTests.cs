using System.Buffers;
using System.Text;
using Vornak.Casino;

namespace Casino.Tests.Core.SaveFiles;

/// <summary>
/// Sets handed over faster than the writer takes them are merged into the one still waiting: every file ends with
/// the bytes handed over last, and every buffer goes back to its file's pool, so a fast run of saves makes a few
/// buffers and no more.
/// </summary>
public sealed class SaveFileQueueTests : CasinoTest
{
    [Fact]
    public void A_run_of_sets_writes_each_file_s_last_bytes_and_gives_every_buffer_back()
    {
        var queue = new SaveFileQueue();
        string[] names = ["a.dat", "b.dat", "c.dat"];
        var pools = names.Select(_ => new Stack<SaveBuffer>()).ToArray();
        var last = new SaveBuffer?[names.Length];
        int made = 0;
        for (int save = 0; save < 2000; save++)
        {
            // The third file changes only every fifth save, so some sets hand over two files and some three.
            for (int f = 0; f < names.Length; f++)
            {
                if (f == 2 && save % 5 != 0) continue;
                lock (pools[f]) if (pools[f].Count == 0) made++;
                var buffer = SaveBuffer.Rent(pools[f]);
                buffer.Bytes.Write(Encoding.ASCII.GetBytes(names[f] + " " + save));
                queue.Add(names[f], buffer);
                last[f]?.Release();
                last[f] = buffer;
            }
            queue.Commit();
        }
        queue.Wait();

        Assert.Equal(["a.dat 1999", "b.dat 1999", "c.dat 1995"], names.Select(n => ReadFile(n)));
        foreach (var buffer in last) buffer!.Release();
        Assert.Equal(made, pools.Sum(p => p.Count));
        Assert.True(made < 20, made + " buffers made");
    }
}
