/*
 * Paints the canvases in the order of Canvas.All, so later ones cover earlier ones. For each,
 * Paint builds a matrix from canvas or world space to window pixels and starts a Pass, which walks
 * down the node tree with the opacity and brightness gathered so far. A node's own graphics come
 * first, then its children, inside its clip if it has one. MoveTo sets the whole matrix anew for
 * each graphic and mask, so a graphic may leave the target's matrix changed.
 */
using SkiaSharp;

namespace Palisade.Engine;

/// <summary>Draws every canvas.</summary>
public static class UiPainter
{
    const float Invisible = 1 / 512f;

    /// <summary>How far outlines and spilling text may reach beyond a rectangle, in reference units.</summary>
    const float Overhang = 96;

    /// <summary>
    /// Nodes have y up but graphics draw with y down, so this turns drawn points back before the
    /// node's own matrix applies.
    /// </summary>
    static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    static SKRoundRect RoundClip => field ??= new SKRoundRect();

    /// <summary>Draws on a surface that has the window's size in pixels.</summary>
    public static void Paint(SKCanvas target)
    {
        var half = App.Screen.Size / 2;
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            var view = canvas.InWorld ? WorldToClip() : Matrix4x4.Identity;
            var scale = canvas.InWorld ? half : new Vector2(canvas.Scale);
            // Moves the origin to the window's centre and turns y down. In a window of 1920 by
            // 1080, the clip point (1, 1) lands on pixel (1920, 0).
            var toPixels = Matrix4x4.CreateScale(scale.X, -scale.Y, 1) * Matrix4x4.CreateTranslation(half.X, half.Y, 0);
            var saved = target.Save();
            new Pass(target, canvas, view * toPixels).Paint(canvas.Node, alpha: 1, brightness: 1);
            target.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Without a main camera the matrix is all zeros, so MoveTo answers 0 and no graphic of a world
    /// canvas is painted.
    /// </summary>
    static Matrix4x4 WorldToClip() => Camera.Main?.Viewpoint.ViewProjection ?? default;

    readonly struct Pass(SKCanvas target, Canvas canvas, Matrix4x4 worldToPixels)
    {
        public void Paint(Node node, float alpha, float brightness)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            // Ends the walk for the whole branch, not just for this node.
            if (alpha < Invisible)
                return;
            brightness *= node.Get<Control>()?.Brightness ?? 1;

            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Graphic { IsRunning: true, Alpha: >= Invisible } graphic)
                    Paint(graphic, alpha, brightness);
            }

            // Read after the node's own graphics are painted, so the mask cuts only the children.
            var mask = node.Get<ClipMask>() is { Enabled: true } enabled ? enabled : null;
            if (mask != null)
                BeginClip(mask);
            foreach (var child in node)
            {
                if (child.ActiveSelf && child.Get<Canvas>() == null)
                    Paint(child, alpha, brightness);
            }
            if (mask != null)
                target.Restore();
        }

        void Paint(Graphic graphic, float alpha, float brightness)
        {
            var box = BoxOf(graphic.Node);
            // A label may spill out of its rectangle, so it is painted even when that is empty.
            if (graphic is not Label && graphic.Node.Rect.IsEmpty)
                return;
            // Must come before QuickReject, which tests the box against the target's current
            // matrix and clip.
            var scale = MoveTo(graphic.Node);
            if (scale > 0 && !target.QuickReject(SKRect.Inflate(box, Overhang, Overhang)))
                graphic.Paint(target, new Brush(box, alpha, brightness, scale, canvas.InWorld ? scale : canvas.Scale));
        }

        void BeginClip(ClipMask mask)
        {
            // The clip stays fixed in pixels while the children set their own matrices, and it
            // narrows any outer clip until the matching Restore.
            target.Save();
            MoveTo(mask.Node);
            if (mask.CornerRadius > 0)
            {
                RoundClip.SetRect(BoxOf(mask.Node), mask.CornerRadius, mask.CornerRadius);
                target.ClipRoundRect(RoundClip, antialias: true);
            }
            else
            {
                target.ClipRect(BoxOf(mask.Node));
            }
        }

        /// <summary>
        /// Puts the target into a node's space. Answers its pixels to a unit: 0 if it cannot be seen.
        /// </summary>
        float MoveTo(Node node)
        {
            var m = FlipY * node.WorldMatrix * worldToPixels;
            // Numerics keeps the translation in the fourth row, Skia in the last column, hence the
            // swapped indices. The z terms drop out because graphics lie at z = 0.
            target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44));
            if (m.M44 <= 0)
                return 0;
            // Measures how far a pixel position moves per unit at the node's origin, perspective
            // included, and takes the larger of the two axes. Without perspective terms, lengths
            // of 300 and 200 with M44 = 2 give 150.
            var origin = new Vector2(m.M41, m.M42) / m.M44;
            var across = new Vector2(m.M11, m.M12) - origin * m.M14;
            var down = new Vector2(m.M21, m.M22) - origin * m.M24;
            return Math.Max(across.Length(), down.Length()) / m.M44;
        }

        /// <summary>
        /// Negates y and swaps its ends: a rectangle from y 10 to 30 gets top -30 and bottom -10.
        /// </summary>
        static SKRect BoxOf(Node node) => new(node.Rect.X, -node.Rect.Max.Y, node.Rect.Max.X, -node.Rect.Y);
    }
}
