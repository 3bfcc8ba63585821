/*
 * Checks that DeferredAudio runs its factory only when sound is needed, reuses the one output and
 * disposes it with itself. The factories count their calls, and CountingOutput records what
 * reaches it.
 */
using Tarkel.Desktop.Audio;
using Tarkel.Engine.Components;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Tests.Audio;

public class DeferredAudioTests
{
    [Fact]
    public void The_output_opens_once_when_asked_or_at_the_first_sound_and_closes_with_it()
    {
        var opened = new List<CountingOutput>();
        // The list counts the openings and keeps the output within reach after the using block has
        // ended.
        using (var audio = new DeferredAudio(() => { var o = new CountingOutput(); opened.Add(o); return o; }))
        {
            Assert.Empty(opened);
            audio.Play(new AudioClip("table"), 1f);
            audio.Open();
            audio.Play(new AudioClip("table"), 0.5f);
            // Play has already opened the output, so Open must not make a second one, and both
            // sounds must land on the first.
            Assert.Equal(2, Assert.Single(opened).Played);
        }
        Assert.True(opened[0].Disposed);
    }

    [Fact]
    public void An_output_never_needed_is_never_opened()
    {
        var opens = 0;
        // Disposing must not run the factory just to have something to close.
        new DeferredAudio(() => { opens++; return new SilentAudio(); }).Dispose();
        Assert.Equal(0, opens);
    }

    private sealed class CountingOutput : IAudioOutput, IDisposable
    {
        public int Played { get; private set; }
        public bool Disposed { get; private set; }

        public void Play(AudioClip clip, float volumeScale) => Played++;

        public void Dispose() => Disposed = true;
    }
}
