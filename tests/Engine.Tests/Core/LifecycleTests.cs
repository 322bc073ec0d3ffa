/*
 * Pins the order and timing of the component callbacks from Awake to OnDestroy. A Probe writes
 * each callback under its tag into a list owned by the test, and the test compares that list after
 * loading a scene, toggling an object or running frames. Objects built in a registered scene
 * callback wake after the callback returns, whereas those made outside one wake inside
 * AddComponent. That difference decides whether a probe has its journal in time to record Awake.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>Writes every call it gets into a shared journal.</summary>
    private sealed class Probe : Behaviour
    {
        public List<string>? Journal;
        public string Tag = "";

        /// <summary>
        /// The null check drops callbacks that come before Add has assigned the list, so a probe
        /// added outside a scene build leaves no Awake or OnEnable entry.
        /// </summary>
        protected internal override void Awake() => Journal?.Add($"{Tag}.Awake");
        protected internal override void OnEnable() => Journal?.Add($"{Tag}.OnEnable");
        protected internal override void Start() => Journal?.Add($"{Tag}.Start");
        protected internal override void Update() => Journal?.Add($"{Tag}.Update@{Time.FrameCount}");
        protected internal override void OnDisable() => Journal?.Add($"{Tag}.OnDisable");
        protected internal override void OnDestroy() => Journal?.Add($"{Tag}.OnDestroy");
    }

    private static Probe Add(GameObject go, List<string> journal, string tag)
    {
        // Outside a batch Awake runs inside AddComponent, so the journal is given through a static hand-off.
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Tag = tag;
        return p;
    }

    [Fact]
    public void Scene_build_awakes_everything_before_any_start_and_start_precedes_first_update()
    {
        var journal = new List<string>();
        Runtime.Scenes.Register("S", _ =>
        {
            var a = new GameObject("A");
            Add(a, journal, "a");
            var b = new GameObject("B");
            b.Transform.SetParent(a.Transform);
            Add(b, journal, "b");
        });
        Runtime.Scenes.LoadScene("S");
        // Loading outside a frame builds at once, and waking goes object by object, parent first,
        // with OnEnable straight after each Awake.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
        Frame();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update@1", "b.Update@1" }, journal);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal = null!;
        protected internal override void Update()
        {
            if (Time.FrameCount != 1) return;
            var go = new GameObject("Late");
            var p = go.AddComponent<Probe>();
            p.Journal = Journal;
            p.Tag = "late";
            Journal.Add("spawned");
        }
    }

    [Fact]
    public void Component_created_mid_frame_starts_and_updates_on_the_next_frame()
    {
        var journal = new List<string>();
        var go = new GameObject("Host");
        go.AddComponent<Spawner>().Journal = journal;
        Frames(2);
        // Awake ran inside AddComponent before the journal was set; what follows is the contract.
        Assert.Equal(new[] { "spawned", "late.Start", "late.Update@2" }, journal.Where(j => !j.Contains("Awake") && !j.Contains("OnEnable")));
    }

    [Fact]
    public void Deactivating_an_ancestor_disables_descendants_and_reactivating_enables_them_without_a_second_awake()
    {
        var journal = new List<string>();
        GameObject root = null!;
        Runtime.Scenes.Register("S", _ =>
        {
            root = new GameObject("Root");
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            Add(child, journal, "c");
        });
        Runtime.Scenes.LoadScene("S");
        Frame();
        journal.Clear();
        root.SetActive(false);
        Frame();
        root.SetActive(true);
        Frame();
        // The toggles act at once and frame 2 passes with the object off, so the next update is
        // stamped 3; the exact list also rules out a second Start.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update@3" }, journal);
    }

    [Fact]
    public void Object_built_inactive_awakes_only_when_first_activated()
    {
        var journal = new List<string>();
        GameObject go = null!;
        Runtime.Scenes.Register("S", _ =>
        {
            go = new GameObject("Hidden");
            Add(go, journal, "h");
            // Switching off after Add still prevents Awake, because waking is held back until the
            // build callback has finished.
            go.SetActive(false);
        });
        Runtime.Scenes.LoadScene("S");
        Frame();
        Assert.Empty(journal);
        go.SetActive(true);
        // Activation wakes the probe within the SetActive call, while Start waits for the next
        // frame.
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, journal);
        Frame();
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "h.Update@2" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_compares_as_null()
    {
        var journal = new List<string>();
        var go = new GameObject("Doomed");
        var p = Add(go, journal, "d");
        Frame();
        Runtime.RunFrame(0.016f); // nothing special
        journal.Clear();
        var killer = new GameObject("Killer").AddComponent<DestroyOnUpdate>();
        killer.Target = go;
        Frame();
        Assert.Contains("d.OnDestroy", journal);
        // These go through the engine's own equality and bool conversion: both variables still
        // hold references, yet compare as null once destroyed.
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.False(go);
        Assert.True(killer.SawAliveAfterDestroy);
    }

    private sealed class DestroyOnUpdate : Behaviour
    {
        public GameObject? Target;
        public bool SawAliveAfterDestroy;
        protected internal override void Update()
        {
            // The "is null" test looks only at the reference, so IsDestroyed is asked separately;
            // otherwise frames after the kill would call Destroy again.
            if (Target is null || Target.IsDestroyed) return;
            Destroy(Target);
            // Read straight after Destroy in the same Update, it shows that the target stays alive
            // until the frame ends.
            SawAliveAfterDestroy = Target != null;
        }
    }
}
