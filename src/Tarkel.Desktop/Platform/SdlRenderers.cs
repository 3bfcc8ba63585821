using System.Runtime.InteropServices;
using SDL;
using Tarkel.Desktop.Platform.Wayland;
using static SDL.SDL3;

namespace Tarkel.Desktop.Platform;

/// <summary>Makes the window's renderer as <see cref="RendererOption"/> asks and says which one it made and why.</summary>
internal static unsafe class SdlRenderers
{
    private const string SoftwareDriver = "software";
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer, or none (SDL_GetError says why); <paramref name="description"/> names the renderer and the reason for it.</summary>
    public static MadeRenderer Create(SDL_Window* window, RendererOption option, out string description)
    {
        switch (option)
        {
            case RendererOption.Software:
                return Software(window, $"asked for with {RendererChoice.OptionName} software", out description);
            case RendererOption.Gpu:
                var asked = Gpu(window);
                description = asked is null ? "" : $"{Describe(asked)}, asked for with {RendererChoice.OptionName} gpu";
                return new MadeRenderer(asked, null);
        }

        var skip = RendererChoice.SoftwareBeforeTrying(CountGpuDevices(), Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"));
        if (skip is not null)
        {
            return Software(window, skip, out description);
        }
        var gpu = Gpu(window);
        if (gpu is null)
        {
            return Software(window, $"no GPU renderer could be made ({SDL_GetError()})", out description);
        }
        if (GlRendererName(gpu) is { } gl && RendererChoice.IsSoftwareRasteriser(gl))
        {
            SDL_DestroyRenderer(gpu);
            return Software(window, $"OpenGL here is {gl}, a software rasteriser", out description);
        }
        description = $"{Describe(gpu)}, a GPU renderer";
        return new MadeRenderer(gpu, null);
    }

    private static MadeRenderer Software(SDL_Window* window, string reason, out string description)
    {
        if (SDL_GetCurrentVideoDriver() == "wayland")
        {
            // SDL itself has no way to show software frames on Wayland but through OpenGL.
            if (SoftwareFrames.Create(window, out var problem) is { } frames)
            {
                description = $"{SoftwareDriver}, {reason}; frames go to the compositor in shared memory";
                return new MadeRenderer(frames.Renderer, frames);
            }
            reason += $"; its frames go through OpenGL, as {problem}";
        }
        // Without this SDL would put the software renderer's frames on screen through OpenGL.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        description = $"{SoftwareDriver}, {reason}";
        return new MadeRenderer(SDL_CreateRenderer(window, SoftwareDriver), null);
    }

    /// <summary>SDL's first renderer that draws through the GPU's interface (OpenGL, Vulkan, ...), or null.</summary>
    private static SDL_Renderer* Gpu(SDL_Window* window)
    {
        var drivers = Enumerable.Range(0, SDL_GetNumRenderDrivers())
            .Select(SDL_GetRenderDriver)
            .Where(name => name is not null && name != SoftwareDriver);
        var list = string.Join(',', drivers);
        return list.Length == 0 ? null : SDL_CreateRenderer(window, list);
    }

    private static string Describe(SDL_Renderer* renderer) =>
        GlRendererName(renderer) is { } gl ? $"{SDL_GetRendererName(renderer)} on {gl}" : SDL_GetRendererName(renderer) ?? "?";

    /// <summary>OpenGL's name for what it runs on (GL_RENDERER), or null for a renderer that is not OpenGL.</summary>
    private static string? GlRendererName(SDL_Renderer* renderer)
    {
        if (SDL_GetRendererName(renderer) is not ("opengl" or "opengles2"))
        {
            return null;
        }
        // The renderer's context is current on this thread once it is made.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    /// <summary>How many GPU device nodes the system shows; unreadable counts as one, so a GPU is tried.</summary>
    private static int CountGpuDevices()
    {
        const string Folder = "/dev/dri";
        try
        {
            return Directory.Exists(Folder) ? Directory.EnumerateFileSystemEntries(Folder).Count() : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 1;
        }
    }
}

/// <summary>A window's renderer, and the frames it draws when they reach the screen through our own shared memory.</summary>
internal readonly unsafe struct MadeRenderer(SDL_Renderer* renderer, SoftwareFrames? frames)
{
    public SDL_Renderer* Renderer { get; } = renderer;
    public SoftwareFrames? Frames { get; } = frames;
}
