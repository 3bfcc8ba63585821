using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tarkel.Desktop.Speech;

/// <summary>
/// Where the desktop's speech service listens, found as its own clients find it:
/// SPEECHD_ADDRESS ("unix_socket:PATH" or "inet_socket:HOST:PORT") when set, else the socket
/// speech-dispatcher/speechd.sock in the user's runtime folder (XDG_RUNTIME_DIR, or the cache
/// folder without one).
/// </summary>
internal sealed record SpeechAddress(EndPoint EndPoint, string Shown)
{
    public const int DefaultPort = 6560;

    /// <summary>The address for this environment; null with the reason when it names none that can be used.</summary>
    public static SpeechAddress? Find(Func<string, string?> environment, out string problem)
    {
        ArgumentNullException.ThrowIfNull(environment);
        problem = "";
        var given = environment("SPEECHD_ADDRESS");
        if (string.IsNullOrEmpty(given))
        {
            return DefaultSocket(environment, out problem);
        }
        var parts = given.Split(':');
        switch (parts[0])
        {
            case "unix_socket" when parts.Length == 1 || parts[1].Length == 0:
                return DefaultSocket(environment, out problem);
            case "unix_socket":
                return Socket(string.Join(':', parts[1..]));
            case "inet_socket":
                var host = parts.Length > 1 && parts[1].Length > 0 ? parts[1] : "127.0.0.1";
                var port = DefaultPort;
                if (parts.Length > 2 && !(int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536))
                {
                    problem = $"SPEECHD_ADDRESS gives no port in {Engine.Services.Log.Shorten(given)}";
                    return null;
                }
                return new SpeechAddress(new DnsEndPoint(host, port), $"{host}:{port}");
            default:
                problem = $"SPEECHD_ADDRESS names no method this game speaks: {Engine.Services.Log.Shorten(given)}";
                return null;
        }
    }

    /// <summary>The socket's path, for a socket in the file system; null for a network address.</summary>
    public string? SocketPath => EndPoint is UnixDomainSocketEndPoint ? Shown : null;

    private static SpeechAddress? DefaultSocket(Func<string, string?> environment, out string problem)
    {
        problem = "";
        var folder = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            {
                problem = "neither XDG_RUNTIME_DIR nor HOME names a folder for the speech service's socket";
                return null;
            }
            var cache = environment("XDG_CACHE_HOME");
            folder = !string.IsNullOrEmpty(cache) && Path.IsPathRooted(cache) ? cache : Path.Combine(home, ".cache");
        }
        return Socket(Path.Combine(folder, "speech-dispatcher", "speechd.sock"));
    }

    private static SpeechAddress Socket(string path) => new(new UnixDomainSocketEndPoint(path), path);
}
