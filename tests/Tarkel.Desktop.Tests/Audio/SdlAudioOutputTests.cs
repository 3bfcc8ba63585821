/*
 * Runs SdlAudioOutput against the real SDL library without needing a sound card. A test picks a
 * driver through SDL's audio driver hint, opens the output, plays clips and then reads the
 * captured log lines and SDL's own record of whether audio is initialised. The hint has to be set
 * before Open, and Dispose resets it after each test.
 */
using SDL;
using Tarkel.Desktop.Audio;
using Tarkel.Engine.Components;
using Tarkel.Engine.Services;
using Tarkel.Game.Content;
using static SDL.SDL3;

namespace Tarkel.Desktop.Tests.Audio;

/// <summary>SDL is process-wide: these run in the shared SDL collection, one at a time, and leave no audio driver hint behind.</summary>
[Collection("SDL")]
public sealed class SdlAudioOutputTests : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Log _log = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so the captured lines start out empty.
    /// </summary>
    public SdlAudioOutputTests() => _log.LineWritten += _lines.Add;

    public void Dispose() => SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);

    /// <summary>An output on SDL's dummy driver, which plays into nothing.</summary>
    private SdlAudioOutput OpenOnDummyDriver()
    {
        // SDL reads this hint when its audio subsystem starts, so setting it after Open would have
        // no effect on the output.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        // Open falls back to SilentAudio on failure; the type check stops a test from passing on
        // that silence.
        return Assert.IsType<SdlAudioOutput>(SdlAudioOutput.Open(_log));
    }

    [Fact]
    public void Dummy_driver_plays_every_clip_overlapping_without_a_word_logged()
    {
        using var output = OpenOnDummyDriver();

        // Nothing waits between plays, so clips start while earlier ones are still queued.
        for (var round = 0; round < 3; round++)
        {
            foreach (var clip in Sounds.All)
            {
                output.Play(clip, 0.8f);
            }
        }

        Assert.Empty(_lines);
        Assert.NotEqual(0u, (uint)SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));
    }

    /// <summary>
    /// Zero, too loud, negative and NaN scales must neither throw nor log.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Any_volume_scale_plays_without_failing(float volumeScale)
    {
        using var output = OpenOnDummyDriver();

        output.Play(Sounds.Table, volumeScale);

        Assert.Empty(_lines);
    }

    [Fact]
    public void Unknown_clip_is_skipped_and_logged_once()
    {
        using var output = OpenOnDummyDriver();

        output.Play(new AudioClip("fanfare"), 1f);
        output.Play(new AudioClip("fanfare"), 1f);
        // A known clip after the unknown one must add no line, so the log still holds a single
        // entry.
        output.Play(Sounds.Win, 1f);

        Assert.Contains("fanfare", Assert.Single(_lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Playing_after_dispose_does_nothing()
    {
        var output = OpenOnDummyDriver();
        output.Dispose();

        output.Play(Sounds.Lose, 1f);
        // A second Dispose must be harmless too.
        output.Dispose();

        Assert.Empty(_lines);
        // SDL counts initialisations per subsystem, so zero shows that Dispose gave back what Open
        // took. It also relies on no other test holding audio at the time.
        Assert.Equal(0u, (uint)SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));
    }

    [Fact]
    public void Missing_driver_gives_silence_and_one_line_saying_why()
    {
        // No driver has this name, so SDL's audio start fails and Open must return a silent output
        // instead of throwing.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "nonexistent");

        var output = SdlAudioOutput.Open(_log);
        output.Play(Sounds.Table, 1f);

        Assert.IsType<SilentAudio>(output);
        Assert.StartsWith("Sound is off", Assert.Single(_lines), StringComparison.Ordinal);
        // A failed opening must not leave the subsystem initialised.
        Assert.Equal(0u, (uint)SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));
    }
}
