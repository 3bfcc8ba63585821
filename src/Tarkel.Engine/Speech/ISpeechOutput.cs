namespace Tarkel.Engine.Speech;

/// <summary>
/// Where the lines said aloud go: a speech service of the desktop, or a recording in tests.
/// Both calls come from the frame loop and return at once; the speaking happens elsewhere.
/// </summary>
public interface ISpeechOutput
{
    /// <summary>Says <paramref name="line"/>, cutting off what it outweighs.</summary>
    void Say(SpeechLine line);

    /// <summary>Stops what is being said and drops what waits: reading aloud was turned off.</summary>
    void Hush();
}

/// <summary>No voice at all.</summary>
public sealed class SilentSpeech : ISpeechOutput
{
    public void Say(SpeechLine line)
    {
    }

    public void Hush()
    {
    }
}
