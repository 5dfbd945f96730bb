/*
 * Creates the antialiased paints, gradient shaders and outline paths that the drawing code
 * combines. Shapes are described to Build, which turns the steps into a finished path, and a
 * shader is handed to Shade to become a paint. Nothing is cached: the caller owns the paints and
 * paths it gets back and disposes them. Shadow is the one method that draws on a canvas itself.
 */
using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>Paint and path shorthands; keeps the generators readable.</summary>
internal static class P
{
    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The floor of 0.1 keeps the blur positive when a size-based sigma comes out as zero or less.
    /// </summary>
    public static SKPaint Blur(SKColor c, float sigma) => new()
    {
        IsAntialias = true, Color = c, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, sigma)),
    };

    /// <summary>
    /// No paint colour is set, so transparency has to come from the shader's colours. The width
    /// matters for the stroke style alone.
    /// </summary>
    public static SKPaint Shade(SKShader shader, SKPaintStyle style = SKPaintStyle.Fill, float width = 0) => new()
    {
        IsAntialias = true, Shader = shader, Style = style, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Without pos the colours are spaced evenly; with it, the array must be as long as colors.
    /// Clamping extends the end colours beyond the two points.
    /// </summary>
    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, pos, SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) => Linear(0, top, 0, bottom, colors);

    /// <summary>
    /// Beyond r the last colour carries on, so a soft light needs a last colour with zero alpha.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, pos, SKShaderTileMode.Clamp);

    /// <summary>Metallic gold: bright band high up, deep band low, so it reads as polished.</summary>
    public static SKShader GoldV(float top, float bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, top), new SKPoint(0, bottom),
        [new SKColor(0xFF, 0xF6, 0xC8), new SKColor(0xF2, 0xCC, 0x55), Pal.Gold, new SKColor(0xA8, 0x74, 0x08), new SKColor(0xE8, 0xC0, 0x4A)],
        [0f, 0.25f, 0.5f, 0.8f, 1f], SKShaderTileMode.Clamp);

    /// <summary>
    /// Runs from corner to corner of r, so the bands slant with the rectangle's proportions.
    /// </summary>
    public static SKShader GoldD(SKRect r) => SKShader.CreateLinearGradient(
        new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
        [new SKColor(0xFF, 0xF2, 0xB0), Pal.Gold, new SKColor(0xFF, 0xE3, 0x80), Pal.AntiqueGold, new SKColor(0xE0, 0xB8, 0x40)],
        [0f, 0.3f, 0.5f, 0.75f, 1f], SKShaderTileMode.Clamp);

    /// <summary>
    /// Detach hands the path to the caller, so it stays valid after the builder is disposed here.
    /// The callback must not keep the builder.
    /// </summary>
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        using var b = new SKPathBuilder();
        build(b);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect r, float radius) => Build(b => b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));
    public static SKPath Circle(float cx, float cy, float r) => Build(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    /// <summary>
    /// Outer and inner corners alternate, 180/points degrees apart: 5 points give 10 corners in
    /// steps of 36. The default of -90 puts the first tip at the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90, float roundness = 0)
    {
        return Build(b =>
        {
            for (int i = 0; i < points * 2; i++)
            {
                float r = i % 2 == 0 ? outer : inner;
                float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
                var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
                if (i == 0) b.MoveTo(p); else b.LineTo(p);
            }
            b.Close();
        });
    }

    /// <summary>Four-pointed twinkle with concave sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist = 0.18f) => Build(b =>
    {
        b.MoveTo(cx, cy - r);
        // waist sets how far the control points stay from the centre: smaller values give thinner
        // arms, and at 0.5 the sides would be straight.
        b.QuadTo(cx + r * waist, cy - r * waist, cx + r, cy);
        b.QuadTo(cx + r * waist, cy + r * waist, cx, cy + r);
        b.QuadTo(cx - r * waist, cy + r * waist, cx - r, cy);
        b.QuadTo(cx - r * waist, cy - r * waist, cx, cy - r);
        b.Close();
    });

    /// <summary>
    /// s is about half the width: the notch lies 0.5 s above the centre and the bottom tip 0.95 s
    /// below it.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s) => Build(b =>
    {
        b.MoveTo(cx, cy + s * 0.95f);
        b.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
        b.CubicTo(cx - s * 0.95f, cy - s * 0.9f, cx - s * 0.2f, cy - s * 1.05f, cx, cy - s * 0.5f);
        b.CubicTo(cx + s * 0.2f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.9f, cx + s * 1.0f, cy - s * 0.35f);
        b.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.95f);
        b.Close();
    });

    /// <summary>A paisley (kairi) of height s, round end at the bottom, tip curling to the right at the top.</summary>
    public static SKPath Paisley(float cx, float cy, float s) => Build(b =>
    {
        // Starts at the tip and goes down the left side, anticlockwise on screen.
        // Motifs.PaisleyOrnament relies on this direction to place its dots outside.
        b.MoveTo(cx + s * 0.18f, cy - s * 0.52f);
        b.CubicTo(cx - s * 0.25f, cy - s * 0.4f, cx - s * 0.42f, cy - s * 0.05f, cx - s * 0.36f, cy + s * 0.2f);
        b.CubicTo(cx - s * 0.3f, cy + s * 0.48f, cx + s * 0.1f, cy + s * 0.56f, cx + s * 0.28f, cy + s * 0.36f);
        b.CubicTo(cx + s * 0.46f, cy + s * 0.16f, cx + s * 0.38f, cy - s * 0.12f, cx + s * 0.12f, cy - s * 0.2f);
        b.CubicTo(cx + s * 0.02f, cy - s * 0.26f, cx + s * 0.02f, cy - s * 0.4f, cx + s * 0.18f, cy - s * 0.52f);
        b.Close();
    });

    /// <summary>
    /// (cx, cy) is the petal's base, not its middle; the tip lies length away, up at 0 degrees and
    /// clockwise from there. width is a control point offset, so the petal is about 1.2 times width
    /// across.
    /// </summary>
    public static SKPath Petal(float cx, float cy, float length, float width, float angleDeg)
    {
        var path = Build(b =>
        {
            b.MoveTo(0, 0);
            b.CubicTo(width, -length * 0.3f, width * 0.6f, -length * 0.85f, 0, -length);
            b.CubicTo(-width * 0.6f, -length * 0.85f, -width, -length * 0.3f, 0, 0);
            b.Close();
        });
        // Rotation comes before translation so the petal turns about its base; the other order
        // would swing it around the canvas origin.
        var m = SKMatrix.CreateRotationDegrees(angleDeg).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        var outp = new SKPath();
        path.Transform(in m, outp);
        path.Dispose();
        return outp;
    }

    /// <summary>
    /// Leaves the given path unchanged and returns a new one, so the caller has both to dispose.
    /// </summary>
    public static SKPath Transformed(SKPath path, SKMatrix m)
    {
        var outp = new SKPath();
        path.Transform(in m, outp);
        return outp;
    }

    /// <summary>
    /// Call this before drawing the shape, which then covers the shadow except where offset and
    /// blur let it show.
    /// </summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float sigma, SKColor color)
    {
        using var paint = Blur(color, sigma);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }
}
