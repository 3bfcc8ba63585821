using Tarkel.Engine.Services;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>Opens https pages through the platform (never through a shell); anything else is refused.</summary>
internal sealed class SdlBrowser(Log log) : IWebBrowser
{
    public void Open(string url)
    {
        if (!IsSafe(url))
        {
            log.Write($"not opening '{url}': only https addresses are opened");
            return;
        }
        if (!SDL_OpenURL(url))
        {
            log.Write($"could not open {url}: {SDL_GetError()}");
        }
    }

    internal static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
