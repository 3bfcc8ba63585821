/*
 * Renders the game's sounds to sample arrays with ClipSynth and checks them as numbers, with no
 * audio device. The checks cover length, loudness, quiet ends, repeatability, independence from
 * the sample rate and the refusal of unknown names.
 */
using Tarkel.Desktop.Audio;
using Tarkel.Game.Content;
using static Tarkel.Desktop.Audio.SdlAudioOutput;

namespace Tarkel.Desktop.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Each name is paired with the longest time in seconds its clip may last.
    /// </summary>
    public static TheoryData<string, double> Clips => new()
    {
        { "table", 0.4 },
        { "suitSel", 0.4 },
        { "error", 0.4 },
        { "win", 1.5 },
        { "lose", 1.5 },
        { "smallWin", 1.5 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_short_loud_enough_unclipped_and_starts_and_ends_in_silence(string name, double maxSeconds)
    {
        var samples = ClipSynth.Render(name, SampleRate);

        Assert.NotEmpty(samples);
        Assert.InRange(samples.Length / (double)SampleRate, 0.05, maxSeconds);
        // The peak must reach 0.3 to be heard and may not pass 1, the full scale of float samples,
        // beyond which the sound would clip.
        Assert.InRange(samples.Max(Math.Abs), 0.3f, 1f);
        // Max ranks NaN below other numbers, so the peak check alone could miss one.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
        // The whole last millisecond must be quiet, not just the final sample, so a clip has to
        // fade out and cannot stop with a click.
        Assert.InRange(samples[^(SampleRate / 1000)..].Max(Math.Abs), 0f, 0.05f);
    }

    public static TheoryData<string> Names => [.. Sounds.All.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_is_the_same_on_every_render_and_lasts_as_long_at_any_rate(string name)
    {
        var first = ClipSynth.Render(name, SampleRate);

        Assert.Equal(first, ClipSynth.Render(name, SampleRate));
        // Lengths are compared to three decimals because each rate rounds to whole samples; one
        // sample at 44100 lasts about 0.02 ms.
        Assert.Equal(first.Length / (double)SampleRate, ClipSynth.Render(name, 44100).Length / 44100.0, 3);
    }

    [Fact]
    public void Every_game_sound_renders_and_no_two_sound_alike()
    {
        var rendered = Sounds.All.Select(c => ClipSynth.Render(c.Name, SampleRate)).ToList();

        for (var a = 0; a < rendered.Count; a++)
        {
            // Starting after a compares each pair once and no clip with itself.
            for (var b = a + 1; b < rendered.Count; b++)
            {
                Assert.False(rendered[a].AsSpan().SequenceEqual(rendered[b]), $"{Sounds.All[a].Name} equals {Sounds.All[b].Name}");
            }
        }
    }

    /// <summary>
    /// Names are case-sensitive: "Table" is refused although "table" is a clip.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Table")]
    [InlineData("fanfare")]
    public void Unknown_name_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => ClipSynth.Render(name, SampleRate));
}
