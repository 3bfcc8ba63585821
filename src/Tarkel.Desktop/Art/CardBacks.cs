using SkiaSharp;

namespace Tarkel.Desktop.Art;

/// <summary>The card backs: a white border around one of eight coloured fields, each with a frame line and
/// a pattern inside it.</summary>
internal static class CardBacks
{
    private static readonly BackDesign[] Designs =
    [
        new(new SKColor(0xA8, 0x18, 0x2A), new SKColor(0xE0, 0x5A, 0x68), new SKColor(0xF6, 0xDC, 0xC4), BackPatterns.Lattice),
        new(new SKColor(0x17, 0x4A, 0x9A), new SKColor(0x2C, 0x6C, 0xC8), new SKColor(0x9C, 0xC4, 0xF4), BackPatterns.Diamonds),
        new(new SKColor(0x12, 0x5E, 0x38), new SKColor(0x3E, 0xA6, 0x6C), new SKColor(0xBF, 0xE8, 0xCC), BackPatterns.Waves),
        new(new SKColor(0x13, 0x1D, 0x46), new SKColor(0x26, 0x35, 0x70), new SKColor(0xE8, 0xC8, 0x62), BackPatterns.Stars),
        new(new SKColor(0x66, 0x12, 0x24), new SKColor(0x8E, 0x24, 0x3A), Palette.Gold, BackPatterns.Medallion),
        new(new SKColor(0x0B, 0x66, 0x68), new SKColor(0x2F, 0x98, 0x98), new SKColor(0xCF, 0xF0, 0xEC), BackPatterns.Checks),
        new(new SKColor(0x47, 0x22, 0x6C), new SKColor(0x86, 0x56, 0xBE), new SKColor(0xF0, 0xCF, 0x72), BackPatterns.Rosettes),
        new(new SKColor(0x2C, 0x30, 0x35), new SKColor(0x3E, 0x44, 0x4B), new SKColor(0xC8, 0xCE, 0xD6), BackPatterns.Stripes),
    ];

    public static int Count => Designs.Length;

    public static BackDesign Design(int index) => Designs[index];

    /// <summary>The frame line's inset from the edge of the coloured field, and the gap between it and the pattern, in card widths.</summary>
    public const float FrameInset = 0.025f;
    public const float PatternGap = 0.014f;

    /// <summary>The coloured field's inset from the card's edge, in card widths.</summary>
    public const float FieldInset = 0.06f;

    public static void Draw(SKCanvas canvas, int index, float width, float height)
    {
        var design = Designs[index];
        CardStock.DrawBlank(canvas, width, height);
        var unit = CardStock.Unit(width, height);
        var field = new SKRect(0, 0, width, height);
        field.Inflate(-unit * FieldInset, -unit * FieldInset);
        using var shape = new SKRoundRect(field, unit * 0.035f);
        using var fill = Paints.Fill(design.Base);
        canvas.DrawRoundRect(shape, fill);

        var line = field;
        line.Inflate(-unit * FrameInset, -unit * FrameInset);
        var pattern = line;
        pattern.Inflate(-unit * PatternGap, -unit * PatternGap);
        using var patternShape = new SKRoundRect(pattern, unit * 0.012f);
        canvas.Save();
        canvas.ClipRoundRect(patternShape, antialias: true);
        design.Pattern(canvas, pattern, unit, design);
        canvas.Restore();

        using var frame = new SKRoundRect(line, unit * 0.02f);
        using var stroke = Paints.Stroke(design.Accent.WithAlpha(200), unit * 0.008f);
        canvas.DrawRoundRect(frame, stroke);
    }
}
