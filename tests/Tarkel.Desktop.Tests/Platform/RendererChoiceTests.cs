/*
 * Checks the three decisions of RendererChoice: whether a GL renderer name means software drawing,
 * whether to skip the GPU without trying it, and which option names parse.
 */
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Platform;

public class RendererChoiceTests
{
    /// <summary>
    /// Finding LLVM in the name is not enough: the radeonsi driver mentions it too, yet draws on
    /// the GPU.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce GTX 1660/PCIe/SSE2", false)]
    public void Only_rasterisers_on_the_cpu_count_as_software(string glRenderer, bool software) =>
        Assert.Equal(software, RendererChoice.IsSoftwareRasteriser(glRenderer));

    /// <summary>
    /// A missing device is reported ahead of the variable, even when both apply. A null reason
    /// means a GPU is to be tried; an empty value, 0 and false count as not set.
    /// </summary>
    [Theory]
    [InlineData(0, null, "no GPU device")]
    [InlineData(0, "1", "no GPU device")]
    [InlineData(2, "1", "LIBGL_ALWAYS_SOFTWARE is set")]
    [InlineData(2, "true", "LIBGL_ALWAYS_SOFTWARE is set")]
    [InlineData(2, null, null)]
    [InlineData(2, "", null)]
    [InlineData(2, "0", null)]
    [InlineData(2, "false", null)]
    public void Software_is_taken_without_trying_a_gpu_only_when_there_is_none_to_try(int devices, string? forceSoftware, string? reason) =>
        Assert.Equal(reason, RendererChoice.SoftwareBeforeTrying(devices, forceSoftware));

    [Fact]
    public void Every_option_name_parses_and_others_do_not()
    {
        // Parses the listed names themselves, so a name added to the list must parse and be added
        // here, in order.
        Assert.Equal([RendererOption.Auto, RendererOption.Gpu, RendererOption.Software], RendererChoice.Names.Select(RendererChoice.Parse));
        Assert.Throws<ArgumentException>(() => RendererChoice.Parse("vulkan"));
    }
}
