using Tarkel.Engine.Services;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Opens https pages through the platform (never through a shell), each in the normalised form
/// of its address; anything else is refused.
/// </summary>
internal sealed class SdlBrowser(Log log) : IWebBrowser
{
    public void Open(string url)
    {
        if (Normalise(url) is not { } address)
        {
            log.Write($"not opening '{Log.Shorten(url)}': only https addresses are opened");
            return;
        }
        if (!SDL_OpenURL(address))
        {
            log.Write($"could not open {Log.Shorten(address)}: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// The absolute https address <paramref name="url"/> stands for, escaped so that it holds no
    /// space, quote or control character; null when it is no such address.
    /// </summary>
    internal static string? Normalise(string? url) =>
        Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
            // The one quote the escaped form keeps.
            ? uri.AbsoluteUri.Replace("'", "%27", StringComparison.Ordinal)
            : null;
}
