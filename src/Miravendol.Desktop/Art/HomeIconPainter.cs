/*
 * Draws a set of small square icons with Skia vector calls. Every public method works alone: it
 * passes its id, the common size and a drawing callback to Painting.Paint and returns the
 * resulting ArtImage. Inside a callback the order of calls is the stacking order, so a shadow
 * comes first and highlights or emblems last. The methods share no mutable state, just fixed
 * colours and the GoldPaint helper, and paints and paths are disposed within the callback that
 * uses them.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The icons on the home screen's medallions and buttons (fortune wheel, shop chest, invite envelope, crossed
/// swords of the duel, the update arrows, the trophy) and the reminder's bell and app icon, drawn in cream
/// and gold with a soft dark edge so they read on turquoise and on orange.
/// </summary>
internal static class HomeIconPainter
{
    /// <summary>
    /// Side of the square canvas. The coordinates in the callbacks are literals laid out against
    /// 112, with 56 as the centre, so changing this number alone does not move or scale them.
    /// </summary>
    public const int Size = 112;

    /// <summary>
    /// Where a Top and Bottom pair exists, the gradient built from it gives the visible colour.
    /// Once a paint has a shader, its own colour contributes just its alpha.
    /// </summary>
    private static readonly SKColor ShopWood = new(0x9A, 0x56, 0x26);
    private static readonly SKColor ShopWoodTop = new(0xC0, 0x74, 0x34);
    private static readonly SKColor ShopWoodBottom = new(0x7A, 0x3E, 0x18);
    private static readonly SKColor ShopLid = new(0xB0, 0x64, 0x2C);
    private static readonly SKColor ShopLidTop = new(0xD0, 0x82, 0x3E);
    private static readonly SKColor ShopLidBottom = new(0x8A, 0x46, 0x1C);
    private static readonly SKColor InviteFlap = new(0xC8, 0x9A, 0x5A);
    private static readonly SKColor InviteSeal = new(0xD0, 0x2E, 0x46);
    private static readonly SKColor DuelBlade = new(0xE8, 0xEC, 0xF4);
    private static readonly SKColor DuelBladeTo = new(0x9A, 0xA6, 0xB8);
    private static readonly SKColor DuelGrip = new(0x6A, 0x32, 0x16);
    private static readonly SKColor AppIconBack = new(0x1C, 0x7C, 0x80);
    private static readonly SKColor AppIconBackTop = new(0x4A, 0xC8, 0xBC);

    /// <summary>
    /// Returns a new paint that the caller must dispose. Pass the y range of the piece to be
    /// gilded: the gradient runs straight down, so x does not matter, and clamping holds the end
    /// colours beyond the range.
    /// </summary>
    private static SKPaint GoldPaint(float top, float bottom)
    {
        var p = Canvas.Fill(Gold);
        // The middle stop sits at 0.45, so plain Gold falls slightly above the middle. With top 10
        // and bottom 100 it lands at y = 10 + 0.45 * 90 = 50.5.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [GoldLight, Gold, GoldDeep], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        return p;
    }

    public static ArtImage Wheel(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            const float cx = 56, cy = 56, r = 44;
            SKColor[] colours = [new(0xE8, 0x4A, 0x5A), new(0xF6, 0xC8, 0x50), new(0x3A, 0xA8, 0x9A), new(0xF0, 0x8A, 0x2A), new(0x7A, 0x5A, 0xC8), new(0x8A, 0xC8, 0x4A)];
            GroundShadow.Cast(c, Shape.Circle(cx, cy + 4, r + 4), SKColors.Black.WithAlpha(0x70), 4);
            var rect = new SKRect(cx - r, cy - r, cx + r, cy + r);
            // Twelve slices of 30 degrees fill the circle, and six colours run through them twice,
            // so opposite slices match. A different slice count must change the 30 as well.
            for (int i = 0; i < 12; i++)
            {
                using var slice = Canvas.Fill(colours[i % colours.Length]);
                // Skia measures angles clockwise from three o'clock, so -90 puts the first slice's
                // edge at the top, under the pointer. Passing true joins the arc to the centre,
                // making a wedge.
                c.DrawArc(rect, i * 30 - 90, 30, true, slice);
            }
            // The stroke straddles the radius, covering 41 to 47, which hides the outer ends of
            // the slices.
            using (var rim = Canvas.Stroke(Gold, 6)) c.DrawCircle(cx, cy, r, rim);
            using (var hub = GoldPaint(cy - 10, cy + 10)) c.DrawCircle(cx, cy, 10, hub);
            using var pointer = new SKPath();
            // The tip at y = 22 reaches past the wheel's top edge at y = 12, so the pointer must
            // be drawn after slices and rim. Close gives the outline its third side.
            pointer.MoveTo(cx - 10, 4); pointer.LineTo(cx + 10, 4); pointer.LineTo(cx, 22); pointer.Close();
            using (var p = Canvas.Fill(Cream)) c.DrawPath(pointer, p);
            using (var e = Canvas.Stroke(Outline, 2)) c.DrawPath(pointer, e);
        });
    }

    public static ArtImage Shop(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            var body = new SKRect(16, 48, 96, 100);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 5), 8, 8), SKColors.Black.WithAlpha(0x70), 4);
            using (var wood = Canvas.Fill(ShopWood))
            {
                wood.Shader = Canvas.Vertical(body, ShopWoodTop, ShopWoodBottom);
                c.DrawRoundRect(body, 8, 8, wood);
            }
            using (var lid = new SKPath())
            {
                // The curve does not reach its control points: its top is at 0.25 * 52 + 0.75 * 18
                // = 26.5. The lid's base at 52 overlaps the body, which starts at 48, and the gold
                // band from 48 to 56 later covers that seam.
                lid.MoveTo(14, 52); lid.CubicTo(16, 18, 96, 18, 98, 52); lid.Close();
                using var paint = Canvas.Fill(ShopLid);
                paint.Shader = Canvas.Vertical(new SKRect(14, 22, 98, 52), ShopLidTop, ShopLidBottom);
                c.DrawPath(lid, paint);
            }
            // One paint serves all the fittings, so gold at the same height has the same tone on
            // the straps, the crossband and the lock plate.
            using (var bands = GoldPaint(20, 100))
            {
                c.DrawRect(new SKRect(14, 48, 98, 56), bands);
                c.DrawRect(new SKRect(30, 24, 38, 100), bands);
                c.DrawRect(new SKRect(74, 24, 82, 100), bands);
                c.DrawRoundRect(new SKRect(48, 52, 64, 72), 4, 4, bands);
            }
            using (var coin = GoldPaint(6, 30))
            {
                c.DrawCircle(56, 20, 10, coin);
                c.DrawCircle(40, 26, 8, coin);
                c.DrawCircle(72, 26, 8, coin);
            }
        });
    }

    public static ArtImage Invite(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            var env = new SKRect(12, 30, 100, 90);
            GroundShadow.Cast(c, Shape.RoundRect(new SKRect(env.Left, env.Top + 5, env.Right, env.Bottom + 5), 8, 8), SKColors.Black.WithAlpha(0x60), 4);
            using (var paper = Canvas.Fill(Cream)) c.DrawRoundRect(env, 8, 8, paper);
            using (var flap = new SKPath())
            {
                // Left open on purpose of the stroke: closing the path would add a line across the
                // top of the envelope.
                flap.MoveTo(12, 34); flap.LineTo(56, 66); flap.LineTo(100, 34);
                using var line = Canvas.Stroke(InviteFlap, 4);
                line.StrokeJoin = SKStrokeJoin.Round;
                c.DrawPath(flap, line);
            }
            // Centred on the flap's point at (56, 66) and drawn after it, so the seal covers the
            // fold's tip. Move the two together.
            using (var seal = Canvas.Fill(InviteSeal)) c.DrawCircle(56, 66, 13, seal);
            // The emblem is an eight-pointed star, whatever the variable is called, and shares the
            // seal's centre.
            using (var heart = Canvas.EightPointStar(56, 66, 8, 4))
            using (var gold = Canvas.Fill(Gold))
                c.DrawPath(heart, gold);
        });
    }

    public static ArtImage Duel(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            // One upright sword is described around the origin and drawn twice, the second time
            // mirrored and on top of the first.
            foreach (var flip in new[] { 1f, -1f })
            {
                // Save and Restore keep one pass's transform out of the next; without them the
                // second sword would start from the first one's tilted axes.
                c.Save();
                c.Translate(56, 56);
                c.Scale(flip, 1);
                // Points are rotated first, then mirrored, then moved to the centre. The tip at
                // (0, -46) lands near (88.5, 23.5), and near (23.5, 23.5) when mirrored.
                // Mirroring, unlike turning by -45, also keeps the white edge of both blades
                // facing upward.
                c.RotateDegrees(45);
                using (var blade = Canvas.Fill(DuelBlade))
                {
                    blade.Shader = SKShader.CreateLinearGradient(new SKPoint(-6, 0), new SKPoint(6, 0), [SKColors.White, DuelBladeTo], SKShaderTileMode.Clamp);
                    using var path = new SKPath();
                    path.MoveTo(-6, 20); path.LineTo(-6, -36); path.LineTo(0, -46); path.LineTo(6, -36); path.LineTo(6, 20); path.Close();
                    c.DrawPath(path, blade);
                    using var e = Canvas.Stroke(Outline, 2);
                    c.DrawPath(path, e);
                }
                // The shader follows the canvas transform, so 18 to 30 is measured along the sword
                // and not down the icon.
                using (var guard = GoldPaint(18, 30)) c.DrawRoundRect(new SKRect(-20, 18, 20, 27), 4, 4, guard);
                using (var grip = Canvas.Fill(DuelGrip)) c.DrawRoundRect(new SKRect(-5, 26, 5, 46), 3, 3, grip);
                using (var pommel = GoldPaint(44, 54)) c.DrawCircle(0, 49, 6, pommel);
                c.Restore();
            }
        });
    }

    public static ArtImage Update(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            using var arc = Canvas.Stroke(Cream, 12);
            arc.StrokeCap = SKStrokeCap.Round;
            var rect = new SKRect(20, 20, 92, 92);
            // The two arcs are a half turn apart, 200 against 20. Each sweeps 130 degrees, leaving
            // gaps of 50 degrees that the round caps shorten a little.
            c.DrawArc(rect, 200, 130, false, arc);
            c.DrawArc(rect, 20, 130, false, arc);
            using var head = Canvas.Fill(Cream);
            // The second head is the first turned by 180 degrees about (56, 56): 112 - 86 = 26,
            // 112 - 30 = 82 and 60 + 180 = 240. Change both entries together to keep the symmetry.
            foreach (var (x, y, rot) in new[] { (86f, 30f, 60f), (26f, 82f, 240f) })
            {
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rot);
                using var tri = new SKPath();
                tri.MoveTo(-13, -6); tri.LineTo(13, -6); tri.LineTo(0, 14); tri.Close();
                c.DrawPath(tri, head);
                c.Restore();
            }
            using var star = Canvas.EightPointStar(56, 56, 14, 7);
            using var gold = Canvas.Fill(Gold);
            c.DrawPath(star, gold);
        });
    }

    public static ArtImage Trophy(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            GroundShadow.Cast(c, Shape.Oval(new SKRect(26, 94, 86, 108)), SKColors.Black.WithAlpha(0x70), 4);
            // Spans the whole trophy, so cup, stem and foot are shaded as one piece of metal, not
            // each from light to dark.
            using var gold = GoldPaint(10, 100);
            using (var cup = new SKPath())
            {
                cup.MoveTo(28, 14); cup.LineTo(84, 14); cup.CubicTo(84, 54, 72, 66, 56, 68); cup.CubicTo(40, 66, 28, 54, 28, 14);
                c.DrawPath(cup, gold);
            }
            using (var handles = Canvas.Stroke(Gold, 7))
            {
                // Starts at the bottom of its oval and runs clockwise over the left side to the
                // top; the next call starts at the top and takes the right side.
                c.DrawArc(new SKRect(12, 18, 38, 48), 90, 180, false, handles);
                c.DrawArc(new SKRect(74, 18, 100, 48), 270, 180, false, handles);
            }
            // Overlaps the cup, which ends at 68, and the foot, which begins at 82, by two units
            // each so that no gap shows at the joints.
            c.DrawRect(new SKRect(50, 66, 62, 84), gold);
            c.DrawRoundRect(new SKRect(32, 82, 80, 98), 5, 5, gold);
            // Repeats the foot's rectangle and corner radius, so a change to one must be made to
            // the other.
            GildedRim.Draw(c, Shape.RoundRect(new SKRect(32, 82, 80, 98), 5, 5), 2, GoldEdge.WithAlpha(0xC0));
            using var star = Canvas.EightPointStar(56, 36, 13, 6);
            using var shine = Canvas.Fill(Cream);
            c.DrawPath(star, shine);
        });
    }

    public static ArtImage Bell(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            // The bell uses one flat white with no shadow or outline, so overlapping parts merge
            // and the silhouette alone carries the shape.
            using var white = Canvas.Fill(SKColors.White);
            using var bell = new SKPath();
            bell.MoveTo(22, 84); bell.CubicTo(30, 76, 30, 60, 32, 46); bell.CubicTo(34, 24, 78, 24, 80, 46);
            bell.CubicTo(82, 60, 82, 76, 90, 84); bell.Close();
            c.DrawPath(bell, white);
            c.DrawCircle(56, 92, 9, white);
            c.DrawCircle(56, 22, 6, white);
        });
    }

    public static ArtImage AppIcon(string id)
    {
        return Painting.Paint(id, Size, c =>
        {
            var r = new SKRect(4, 4, 108, 108);
            // Unlike the other icons, this one brings its own opaque plate, inset by 4 units, so
            // the star does not depend on the background for contrast.
            using (var back = Canvas.Fill(AppIconBack))
            {
                back.Shader = Canvas.Vertical(r, AppIconBackTop, TurquoiseDeep);
                c.DrawRoundRect(r, 24, 24, back);
            }
            using var star = Canvas.EightPointStar(56, 56, 40, 24);
            // The gradient range is the centre plus and minus the star's 40, that is 16 to 96;
            // adjust it if the star's size changes.
            using var gold = GoldPaint(16, 96);
            c.DrawPath(star, gold);
            using var dot = Canvas.Fill(Cream);
            c.DrawCircle(56, 56, 12, dot);
        });
    }
}
