using SkiaSharp;

namespace Shringar.Art.Drawing;

/// <summary>Frame pieces shared by the UI families.</summary>
internal static class Chrome
{
    /// <summary>
    /// A rounded shape with a drop shadow, filled with the gold gradient as its rim. Returns the body rect
    /// inset by <paramref name="rim"/>, where the caller paints the face.
    /// </summary>
    public static SKRect GoldRim(SKCanvas c, SKRect body, float radius, float shadowDy, float shadowSigma, SKColor shadow, float rim)
    {
        using var shape = P.RoundRect(body, radius);
        P.Shadow(c, shape, 0, shadowDy, shadowSigma, shadow);
        using var gold = P.Shade(P.GoldV(body.Top, body.Bottom));
        c.DrawPath(shape, gold);
        return SKRect.Inflate(body, -rim, -rim);
    }
}
