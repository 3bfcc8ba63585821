using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>One back: its ground, a lighter tone, an accent and the pattern that uses them.</summary>
internal sealed record BackDesign(SKColor Base, SKColor Light, SKColor Accent, Action<SKCanvas, SKRect, float, BackDesign> Pattern);
