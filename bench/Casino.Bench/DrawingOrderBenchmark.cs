using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// The order a frame's draw list is drawn in (<see cref="DrawList.DrawingOrder"/>), for the lobby's and the roulette
/// table's lists as the headless platform keeps them, with their pictures; beside it, a walk over the same commands in
/// the list's own order, as the reference.
/// </summary>
[MemoryDiagnoser]
public class DrawingOrderBenchmark
{
    private DrawList list = null!;
    private int from;

    [Params("lobby", "table")]
    public string Screen { get; set; } = "lobby";

    [GlobalSetup]
    public void Setup()
    {
        var runtime = HeadlessTable.Open(art: true, warmUpFrames: 30);
        if (Screen == "lobby")
        {
            var manager = new GameObject("GameManager");
            manager.AddComponent<ResourceManager>();
            manager.AddComponent<GameManager>();
            runtime.Scenes.Register(SceneLobby.Name, SceneLobby.Build);
            GameManager.Instance!.OpenLobby();
            for (int i = 0; i < 120; i++) runtime.RunFrame(1f / 60f);
            if (GameManager.Instance.Lobby == null) throw new InvalidOperationException("the lobby did not open");
        }
        list = ((HeadlessPlatform)runtime.Platform).LastDrawList ?? throw new InvalidOperationException("no frame drawn");
        from = list.LastScreenCover(1280, 720) + 1;
        Console.WriteLine($"// {Screen}: {list.Count - from} commands, {list.StateChanges(list.DrawingOrder(from))} changes of state in the drawing order, {list.StateChanges(Enumerable.Range(from, list.Count - from).ToArray())} in the list's");
    }

    [Benchmark(Baseline = true)]
    public int ListOrder()
    {
        int sum = 0;
        for (int i = from; i < list.Count; i++) sum += (int)list[i].Kind;
        return sum;
    }

    [Benchmark]
    public int DrawingOrder() => list.DrawingOrder(from).Length;
}
