using SkiaSharp;

namespace Tarkel.Desktop.Art.Courts;

/// <summary>
/// What the courts hold, each drawn about the point where the hand grips it, reaching up
/// (negative y) and down, so that the caller can lean it with <see cref="CourtPen.At"/>.
/// </summary>
internal static class Attributes
{
    /// <summary>A gold sceptre <paramref name="up"/> above the hand and <paramref name="down"/> below it, topped with a fleuron.</summary>
    public static void Sceptre(CourtPen pen, float up, float down)
    {
        Shaft(pen, up - 0.04f, down, 0.016f, Palette.Gold);
        using var knop = Face.Oval(0, -up + 0.05f, 0.026f, 0.016f);
        pen.Shape(knop, Palette.Gold);
        pen.Shape(() => SymmetricPath.Closed(-up - 0.06f,
            Curve.To(0.52f, -up - 0.04f, 0.53f, -up - 0.02f, 0.512f, -up),
            Curve.To(0.53f, -up - 0.03f, 0.56f, -up - 0.03f, 0.555f, -up + 0.005f),
            Curve.To(0.55f, -up + 0.025f, 0.52f, -up + 0.02f, 0.515f, -up + 0.04f),
            Curve.Line(0.5f, -up + 0.04f)).Moved(-0.5f, 0), Palette.Gold);
    }

    /// <summary>The orb: a gold ball girdled and topped with a cross, held at its foot.</summary>
    public static void Orb(CourtPen pen, float r)
    {
        pen.Bead(0, -r, r, Palette.Gold);
        using var girdle = new SKPath();
        girdle.MoveTo(-r, -r);
        girdle.QuadTo(0, -r * 0.7f, r, -r);
        girdle.MoveTo(0, -r * 0.82f);
        girdle.LineTo(0, -2 * r);
        pen.Line(girdle, Palette.GoldDark, CourtPen.ThreadWidth * 1.3f);
        Crowns.Cross(pen, 0, -2 * r, r * 0.4f);
    }

    /// <summary>A sword: its blade <paramref name="up"/> above the hand, the cross-guard just above the fist, the pommel below.</summary>
    public static void Sword(CourtPen pen, float up)
    {
        using var blade = new SKPath();
        blade.MoveTo(-0.02f, -0.06f);
        blade.LineTo(-0.02f, -up + 0.05f);
        blade.LineTo(0, -up);
        blade.LineTo(0.02f, -up + 0.05f);
        blade.LineTo(0.02f, -0.06f);
        blade.Close();
        pen.Shape(blade, CourtColours.Steel);
        using var fuller = new SKPath();
        fuller.MoveTo(0, -0.08f);
        fuller.LineTo(0, -up + 0.07f);
        pen.Line(fuller, CourtColours.SteelDark, CourtPen.ThreadWidth);
        using var guard = new SKPath();
        guard.AddRoundRect(new SKRect(-0.075f, -0.065f, 0.075f, -0.04f), 0.012f, 0.012f);
        pen.Shape(guard, Palette.Gold);
        Shaft(pen, 0.04f, 0.06f, 0.014f, pen.Colours.Cloth);
        pen.Bead(0, 0.07f, 0.02f, Palette.Gold);
    }

    /// <summary>A battle-axe: a long haft with a crescent blade to one side and a spike on top.</summary>
    public static void Axe(CourtPen pen, float up, float down)
    {
        Shaft(pen, up, down, 0.016f, CourtColours.Wood);
        using var blade = new SKPath();
        blade.MoveTo(-0.012f, -up + 0.04f);
        blade.CubicTo(-0.06f, -up + 0.03f, -0.1f, -up, -0.115f, -up - 0.035f);
        blade.CubicTo(-0.15f, -up + 0.04f, -0.15f, -up + 0.12f, -0.115f, -up + 0.19f);
        blade.CubicTo(-0.09f, -up + 0.16f, -0.05f, -up + 0.14f, -0.012f, -up + 0.14f);
        blade.Close();
        pen.Shape(blade, CourtColours.Steel);
        using var edge = new SKPath();
        edge.MoveTo(-0.108f, -up - 0.02f);
        edge.CubicTo(-0.135f, -up + 0.04f, -0.135f, -up + 0.11f, -0.108f, -up + 0.17f);
        pen.Line(edge, CourtColours.SteelDark, CourtPen.ThreadWidth);
        Spike(pen, up, 0.05f);
        using var collar = new SKPath();
        collar.AddRect(new SKRect(-0.022f, -up + 0.145f, 0.022f, -up + 0.165f));
        pen.Shape(collar, Palette.Gold);
    }

    /// <summary>A halberd: a spike, an axe blade and a hook on a long haft.</summary>
    public static void Halberd(CourtPen pen, float up, float down)
    {
        Shaft(pen, up, down, 0.016f, CourtColours.Wood);
        Spike(pen, up, 0.16f);
        using var axe = new SKPath();
        axe.MoveTo(-0.015f, -up + 0.14f);
        axe.CubicTo(-0.07f, -up + 0.13f, -0.1f, -up + 0.14f, -0.11f, -up + 0.11f);
        axe.CubicTo(-0.125f, -up + 0.18f, -0.125f, -up + 0.24f, -0.11f, -up + 0.3f);
        axe.CubicTo(-0.09f, -up + 0.27f, -0.05f, -up + 0.27f, -0.015f, -up + 0.27f);
        axe.Close();
        pen.Shape(axe, CourtColours.Steel);
        using var hook = new SKPath();
        hook.MoveTo(0.015f, -up + 0.16f);
        hook.CubicTo(0.04f, -up + 0.16f, 0.06f, -up + 0.14f, 0.07f, -up + 0.11f);
        hook.CubicTo(0.06f, -up + 0.19f, 0.04f, -up + 0.22f, 0.015f, -up + 0.23f);
        hook.Close();
        pen.Shape(hook, CourtColours.Steel);
        using var tassel = new SKPath();
        tassel.AddRect(new SKRect(-0.02f, -up + 0.3f, 0.02f, -up + 0.33f));
        pen.Shape(tassel, pen.Colours.Cloth);
    }

    /// <summary>A lance with a leaf-shaped head and a forked pennant in the court's colours, flying towards the court.</summary>
    public static void Lance(CourtPen pen, float up, float down)
    {
        Shaft(pen, up - 0.1f, down, 0.014f, CourtColours.Wood);
        using var pennant = new SKPath();
        pennant.MoveTo(-0.012f, -up + 0.12f);
        pennant.CubicTo(-0.06f, -up + 0.1f, -0.1f, -up + 0.14f, -0.15f, -up + 0.12f);
        pennant.LineTo(-0.11f, -up + 0.17f);
        pennant.LineTo(-0.15f, -up + 0.22f);
        pennant.CubicTo(-0.1f, -up + 0.24f, -0.06f, -up + 0.2f, -0.012f, -up + 0.22f);
        pennant.Close();
        pen.Dress(pennant, new Cloth(pen.Colours.Robe, Palette.Gold, Weaves.Stripes));
        using var head = new SKPath();
        head.MoveTo(0, -up);
        head.CubicTo(0.035f, -up + 0.04f, 0.03f, -up + 0.08f, 0.012f, -up + 0.1f);
        head.LineTo(-0.012f, -up + 0.1f);
        head.CubicTo(-0.03f, -up + 0.08f, -0.035f, -up + 0.04f, 0, -up);
        head.Close();
        pen.Shape(head, CourtColours.Steel);
    }

    /// <summary>A longbow held at its grip, strung on the side away from the court, with an arrow along it.</summary>
    public static void Bow(CourtPen pen, float reach)
    {
        using var stringLine = new SKPath();
        stringLine.MoveTo(0.06f, -reach);
        stringLine.LineTo(0.06f, reach);
        pen.Line(stringLine, CourtPen.OutlineColour, CourtPen.ThreadWidth * 0.8f);
        using var bow = new SKPath();
        bow.MoveTo(0.06f, -reach);
        bow.CubicTo(-0.07f, -reach * 0.6f, -0.07f, reach * 0.6f, 0.06f, reach);
        pen.Band(bow, 0.022f, CourtColours.Wood);
        using var arrow = new SKPath();
        arrow.MoveTo(0.03f, reach * 0.55f);
        arrow.LineTo(0.03f, -reach * 0.85f);
        pen.Band(arrow, 0.01f, CourtColours.Wood);
        using var point = Lozenge.Path(new SKPoint(0.03f, -reach * 0.85f), 0.016f, 0.03f);
        pen.Shape(point, CourtColours.Steel);
        using var fletch = new SKPath();
        fletch.MoveTo(0.03f, reach * 0.38f);
        fletch.LineTo(0.055f, reach * 0.5f);
        fletch.LineTo(0.03f, reach * 0.56f);
        fletch.LineTo(0.005f, reach * 0.5f);
        fletch.Close();
        pen.Shape(fletch, pen.Colours.Cloth);
    }

    /// <summary>A rose with its leaf on a stem <paramref name="stem"/> long above the hand.</summary>
    public static void Rose(CourtPen pen, float stem, SKColor petals)
    {
        using var line = new SKPath();
        line.MoveTo(0, 0.03f);
        line.CubicTo(-0.03f, -stem * 0.4f, 0.03f, -stem * 0.7f, 0, -stem);
        pen.Band(line, 0.014f, CourtColours.Leaf);
        Leaf(pen, new SKPoint(0, -stem * 0.45f), 0.1f, -35);
        for (var i = 0; i < 5; i++)
        {
            var angle = ((i * 72) - 90) * MathF.PI / 180;
            pen.Bead(MathF.Cos(angle) * 0.032f, -stem + (MathF.Sin(angle) * 0.032f), 0.03f, petals);
        }
        pen.Bead(0, -stem, 0.022f, Palette.GoldLight);
        using var heart = new SKPath();
        heart.AddArc(new SKRect(-0.012f, -stem - 0.012f, 0.012f, -stem + 0.012f), 0, 300);
        pen.Line(heart, Palette.GoldDark, CourtPen.ThreadWidth);
    }

    /// <summary>A tulip: a cup of three petals on a long stem with two blade leaves.</summary>
    public static void Tulip(CourtPen pen, float stem, SKColor petals)
    {
        using var line = new SKPath();
        line.MoveTo(0, 0.03f);
        line.LineTo(0, -stem);
        pen.Band(line, 0.014f, CourtColours.Leaf);
        Leaf(pen, new SKPoint(0, -stem * 0.3f), 0.13f, -20);
        Leaf(pen, new SKPoint(0, -stem * 0.5f), 0.11f, 200);
        pen.Canvas.Save();
        pen.Canvas.Scale(1.35f, 1.35f, 0, -stem);
        pen.Shape(() => SymmetricPath.Closed(-stem - 0.085f,
            Curve.To(0.49f, -stem - 0.06f, 0.48f, -stem - 0.05f, 0.47f, -stem - 0.075f),
            Curve.To(0.455f, -stem - 0.04f, 0.45f, -stem - 0.01f, 0.47f, -stem + 0.01f),
            Curve.To(0.48f, -stem + 0.015f, 0.49f, -stem + 0.015f, 0.5f, -stem + 0.015f)).Moved(-0.5f, 0), petals);
        using var folds = new SKPath();
        folds.MoveTo(-0.015f, -stem - 0.05f);
        folds.QuadTo(-0.012f, -stem - 0.01f, 0, -stem + 0.01f);
        folds.MoveTo(0.015f, -stem - 0.05f);
        folds.QuadTo(0.012f, -stem - 0.01f, 0, -stem + 0.01f);
        pen.Line(folds, CourtPen.OutlineColour, CourtPen.ThreadWidth);
        pen.Canvas.Restore();
    }

    /// <summary>A long leaf from <paramref name="from"/>, <paramref name="length"/> long, pointing at <paramref name="degrees"/> (0: right).</summary>
    public static void Leaf(CourtPen pen, SKPoint from, float length, float degrees)
    {
        pen.At(from, degrees, () =>
        {
            using var leaf = new SKPath();
            leaf.MoveTo(0, 0);
            leaf.CubicTo(length * 0.3f, -length * 0.28f, length * 0.7f, -length * 0.25f, length, 0);
            leaf.CubicTo(length * 0.7f, length * 0.2f, length * 0.3f, length * 0.22f, 0, 0);
            leaf.Close();
            pen.Shape(leaf, CourtColours.Leaf);
            using var vein = new SKPath();
            vein.MoveTo(length * 0.05f, 0);
            vein.QuadTo(length * 0.5f, -length * 0.04f, length * 0.9f, 0);
            pen.Line(vein, CourtColours.LeafDark, CourtPen.ThreadWidth);
        });
    }

    /// <summary>A folding fan opened in a half circle of <paramref name="r"/> above its rivet, in the court's cloth with gold ribs.</summary>
    public static void Fan(CourtPen pen, float r)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        leaf.ArcTo(new SKRect(-r, -r, r, r), 195, 150, false);
        leaf.Close();
        pen.Dress(leaf, new Cloth(pen.Colours.Cloth, Palette.GoldLight, Weaves.Rosettes));
        using var ribs = new SKPath();
        for (var i = 0; i <= 10; i++)
        {
            var a = (195 + (i * 15)) * MathF.PI / 180;
            ribs.MoveTo(0, 0);
            ribs.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        pen.Line(ribs, Palette.Gold, CourtPen.ThreadWidth);
        using var rim = new SKPath();
        rim.AddArc(new SKRect(-r, -r, r, r), 195, 150);
        Trims.Border(pen, rim, 0.026f, Palette.Gold, Stitch.Dots, pen.Colours.Ink);
        pen.Bead(0, 0, 0.014f, Palette.Gold);
    }

    /// <summary>A shaft from <paramref name="up"/> above the hand to <paramref name="down"/> below it.</summary>
    private static void Shaft(CourtPen pen, float up, float down, float halfWidth, SKColor colour)
    {
        using var shaft = new SKPath();
        shaft.AddRect(new SKRect(-halfWidth, -up, halfWidth, down));
        pen.Shape(shaft, colour);
    }

    /// <summary>The steel spike on top of a haft, <paramref name="length"/> long.</summary>
    private static void Spike(CourtPen pen, float up, float length)
    {
        using var spike = new SKPath();
        spike.MoveTo(0, -up - length);
        spike.CubicTo(0.025f, -up - (length * 0.6f), 0.025f, -up - (length * 0.2f), 0.016f, -up + 0.02f);
        spike.LineTo(-0.016f, -up + 0.02f);
        spike.CubicTo(-0.025f, -up - (length * 0.2f), -0.025f, -up - (length * 0.6f), 0, -up - length);
        spike.Close();
        pen.Shape(spike, CourtColours.Steel);
    }
}
