using System.Reflection;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Who the game is to the desktop: the one identifier that names the desktop entry, the icon,
/// the AppStream metadata and the window's class and app id, so that the task bar finds the
/// window's entry and icon; and the version the build was given.
/// </summary>
internal static class AppIdentity
{
    public const string Id = "org.tarkel.Tarkel";
    public const string Name = "Tarkel";

    /// <summary>The build's version, as `--version` prints it.</summary>
    public static string Version { get; } =
        typeof(AppIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Tells SDL the name, version and identifier before it starts; its X11 and Wayland windows take their class and app id from them.</summary>
    public static void Announce()
    {
        SDL_SetAppMetadata(Name, Version, Id);
        SDL_SetAppMetadataProperty(SDL_PROP_APP_METADATA_TYPE_STRING, "game");
    }
}
