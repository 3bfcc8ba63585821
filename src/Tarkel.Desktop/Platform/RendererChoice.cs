namespace Tarkel.Desktop.Platform;

/// <summary>Which of SDL's renderers draws the window: <c>--renderer auto|gpu|software</c>.</summary>
internal enum RendererOption
{
    /// <summary>The GPU renderer where there is a real GPU; SDL's software renderer otherwise.</summary>
    Auto,
    Gpu,
    Software,
}

/// <summary>
/// The rules of the automatic renderer choice. OpenGL on a software rasteriser costs more CPU than
/// SDL's own software renderer and maps a large library at start, so a GPU renderer is kept only
/// when OpenGL runs on a real GPU.
/// </summary>
internal static class RendererChoice
{
    public const string OptionName = "--renderer";

    /// <summary>The option's values as written on the command line.</summary>
    public static readonly string[] Names = ["auto", "gpu", "software"];

    public static RendererOption Parse(string name) => name switch
    {
        "gpu" => RendererOption.Gpu,
        "software" => RendererOption.Software,
        "auto" => RendererOption.Auto,
        _ => throw new ArgumentException($"{OptionName} takes {string.Join(", ", Names)}; got '{name}'.", nameof(name)),
    };

    /// <summary>Names in OpenGL renderer strings of rasterisers that run on the CPU.</summary>
    private static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    /// <summary>Whether an OpenGL renderer string (GL_RENDERER) names a rasteriser that runs on the CPU.</summary>
    public static bool IsSoftwareRasteriser(string glRenderer) =>
        SoftwareRasterisers.Any(name => glRenderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Why the automatic choice takes SDL's software renderer before trying a GPU renderer, or null
    /// when a GPU renderer is worth a try. <paramref name="gpuDevices"/> counts the GPU device nodes;
    /// <paramref name="forceSoftwareGl"/> is the environment's LIBGL_ALWAYS_SOFTWARE.
    /// </summary>
    public static string? SoftwareBeforeTrying(int gpuDevices, string? forceSoftwareGl) =>
        gpuDevices == 0 ? "no GPU device"
        : forceSoftwareGl is { Length: > 0 } value && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase)
            ? "LIBGL_ALWAYS_SOFTWARE is set"
            : null;
}
