/*
 * Fixed, fully opaque colours given as red, green and blue bytes.
 */
using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The colours shared by several pieces of art.</summary>
internal static class Palette
{
    /// <summary>
    /// Queens compares a robe with this value to choose rose petals over red ones, so a red robe
    /// has to match it exactly.
    /// </summary>
    public static readonly SKColor Red = new(0xC4, 0x1A, 0x2E);
    public static readonly SKColor Black = new(0x17, 0x19, 0x1F);
    public static readonly SKColor Green = new(0x16, 0x7D, 0x3B);
    public static readonly SKColor Blue = new(0x1C, 0x4F, 0xB8);
    public static readonly SKColor CardWhite = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor CardEdge = new(0x8C, 0x92, 0x9A);
    public static readonly SKColor Gold = new(0xD4, 0xAF, 0x37);
    public static readonly SKColor GoldLight = new(0xF6, 0xDE, 0x8A);
    public static readonly SKColor GoldDark = new(0x8E, 0x6B, 0x17);
}
