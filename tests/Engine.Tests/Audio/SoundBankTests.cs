/*
 * Checks that SoundBank renders a registered sound on first request or in the background, but not
 * twice. The bank is static, so the class runs in the process-wide collection and empties it after
 * each test.
 */
using Engine.Art;

namespace Engine.Tests.Audio;

/// <summary>Sounds rendered off the main thread: one asked for first is rendered then, each exactly once, with the same samples.</summary>
[Collection(ProcessWide.Name)]
public sealed class SoundBankTests : IDisposable
{
    public void Dispose() => SoundBank.Clear();

    [Fact]
    public async Task A_sound_asked_for_before_the_worker_is_rendered_then_and_every_sound_once()
    {
        // Concurrent because the background work may call Render from threads other than the
        // test's.
        var renders = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        AudioClip Render(string name)
        {
            renders.AddOrUpdate(name, 1, (_, n) => n + 1);
            return new SoundRecipe(0.05f).Tone(Waveform.Sine, 0f, 0.05f, 0.5f, 440f).Render(name);
        }
        foreach (var name in new[] { "a", "b", "c" }) SoundBank.Add(name, () => Render(name));

        var early = SoundBank.Get("b");
        Assert.NotNull(early);
        // Adding renders nothing, and asking for one sound leaves the others unrendered.
        Assert.Equal(new Dictionary<string, int> { ["b"] = 1 }, renders);

        await SoundBank.RenderInBackground();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 1, ["c"] = 1 }, renders);
        // The background pass keeps the clip already handed out instead of replacing it.
        Assert.Same(early, SoundBank.Get("b"));
        Assert.Equal(new SoundRecipe(0.05f).Tone(Waveform.Sine, 0f, 0.05f, 0.5f, 440f).Render("a").Pcm, SoundBank.Get("a")!.Pcm);
        Assert.Null(SoundBank.Get("missing"));
    }
}
