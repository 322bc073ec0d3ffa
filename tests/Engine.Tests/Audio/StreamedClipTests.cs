/*
 * Drives RaylibAudio.Streamed.Fill as a sound device would, asking for one fixed-size part after
 * another while a cursor carries the position between calls.
 */
using Engine.Raylib;

namespace Engine.Tests.Audio;

/// <summary>A long clip handed to the sound device part by part: round from its end to its start with no gap, or into silence.</summary>
public class StreamedClipTests
{
    private static List<short[]> Parts(short[] pcm, int channels, int partFrames, bool loop, int count)
    {
        var parts = new List<short[]>();
        int cursor = 0;
        for (int i = 0; i < count; i++)
        {
            var part = new short[partFrames * channels];
            // Fill returns false once a part holds no clip samples. The limit of 2 fits the
            // non-looping test: 5 frames in parts of 3 reach into two parts.
            Assert.Equal(i < 2 || loop, RaylibAudio.Streamed.Fill(pcm, channels, ref cursor, loop, part));
            parts.Add(part);
        }
        return parts;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(2, 7)]
    public void A_looping_clip_streams_as_itself_over_and_over_whatever_the_part(int channels, int partFrames)
    {
        // Five frames numbered from 1, so a zero would show up as a gap. Parts of 3 wrap midway, 5
        // ends exactly at the clip's end, and 7 wraps within a single part.
        short[] pcm = Enumerable.Range(1, 5 * channels).Select(i => (short)i).ToArray();
        var streamed = Parts(pcm, channels, partFrames, loop: true, count: 6).SelectMany(p => p).ToArray();
        var expected = Enumerable.Range(0, streamed.Length).Select(i => pcm[i % pcm.Length]).ToArray();
        Assert.Equal(expected, streamed);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_says_which_part_is_all_silence()
    {
        short[] pcm = [1, 2, 3, 4, 5];
        var parts = Parts(pcm, 1, 3, loop: false, count: 4);
        Assert.Equal(new short[][] { [1, 2, 3], [4, 5, 0], [0, 0, 0], [0, 0, 0] }, parts);
    }
}
