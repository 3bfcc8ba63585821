namespace Tarkel.Engine.Services;

/// <summary>The diagnostic log. Sinks (a file, stderr, a test) subscribe to <see cref="LineWritten"/>.</summary>
public sealed class Log
{
    public event Action<string>? LineWritten;

    public void Write(string line) => LineWritten?.Invoke(line);
}
