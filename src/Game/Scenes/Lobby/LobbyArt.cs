/*
 * Paints the lobby's sprites from circles, arcs, polygons and text. The public methods hand
 * Sprite.Draw a cache key, a size and a painting callback, so whatever changes a picture must also
 * be part of its key. Tile and ModeTile share TileBackground, which paints the base and returns
 * the point where the emblem goes; Fan then places cards around it by matrix and Badge adds a gold
 * disc. Y grows upward from the bottom edge, and later shapes cover earlier ones, so the order of
 * the calls matters.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes.Lobby;

/// <summary>The lobby's pictures, drawn once in code and kept in the texture cache: tiles, coin, icons.</summary>
public static class LobbyArt
{
    /// <summary>
    /// Halves both sides of the pattern's texture, which leaves a quarter of the pixels, while the
    /// painting code still works in canvas units.
    /// </summary>
    private const float PatternPixelsPerUnit = 0.5f;

    /// <summary>
    /// The golds are layered to give depth: GoldDark as a lower edge or shadow, Gold as the body,
    /// GoldLight as the highlight.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#F2B640");
    public static readonly Color GoldLight = Color.FromHex("#FFE08A");
    public static readonly Color GoldDark = Color.FromHex("#A8701A");
    public static readonly Color Cream = Color.FromHex("#F4E9C8");

    /// <summary>What a game's tile shows under its title.</summary>
    public enum Emblem
    {
        CallBreak,
        CallBridge,
        Spades,
        Hearts,
        TwentyNine,
        TwentyNineMini,
        Hazari,
        /// <summary>
        /// Drawn by the default branch of DrawEmblem, so a new member without a case of its own
        /// would show these nines too.
        /// </summary>
        NineCard,
    }

    /// <summary>A tile's face: a two-tone gradient, a soft gloss and the game's emblem.</summary>
    public static Sprite Tile(Emblem emblem, Color top, Color bottom, int width, int height) =>
        Sprite.Draw(TileKey(emblem.ToString(), top, bottom, width, height), width, height, g => DrawTile(g, emblem, top, bottom, width, height));

    /// <summary>A Twenty-Nine mode's tile: the jack and nine with <paramref name="badge"/> in the gold disc.</summary>
    public static Sprite ModeTile(string badge, Color top, Color bottom, int width, int height) =>
        Sprite.Draw(TileKey("mode." + badge, top, bottom, width, height), width, height, g =>
        {
            var centre = TileBackground(g, top, bottom, width, height);
            var m = Matrix3x2.Identity;
            // The fan moves 34 left to leave room for the disc, which sits 52 to the right and
            // covers part of the cards.
            Fan(g, centre + new Vector2(-34f, 0f), [(CardType.DIAMOND, "J"), (CardType.CLUB, "9")], m);
            // Badge scales its text with the radius, so a longer text needs a smaller disc: two
            // characters get radius 58 and text size 55.1, three get 46 and 43.7.
            Badge(g, centre + new Vector2(52f, -10f), badge, badge.Length > 2 ? 46f : 58f, m);
        });

    // Two tiles of one emblem in other colours or sizes are other pictures.
    private static string TileKey(string emblem, Color top, Color bottom, int width, int height) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"lobby.tile.{emblem}.{top}.{bottom}.{width}x{height}");

    /// <summary>A gold coin with a star, the lobby's currency mark.</summary>
    public static Sprite Coin() => Sprite.Draw("lobby.coin", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(32f, 32f);
        // The same disc 2 lower shows as a dark crescent under the coin. It ends exactly at the
        // picture's edge: 32 - 2 - 30 = 0.
        g.FillCircle(c + new Vector2(0f, -2f), 30f, GoldDark, m);
        g.FillCircle(c, 30f, Gold, m);
        // The next disc covers this one up to radius 20, which leaves a light ring 3 wide.
        g.FillCircle(c, 23f, GoldLight, m);
        g.FillCircle(c, 20f, Gold, m);
        Star(g, c, 13f, 5.5f, GoldLight, m);
    });

    /// <summary>A gear for the settings button.</summary>
    public static Sprite Gear() => Sprite.Draw("lobby.gear", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(32f, 32f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction d turned by a quarter, used to give the tooth its width: 12 at the
            // base and 9 at the tip.
            var n = new Vector2(-d.Y, d.X);
            // For i = 2 the tooth points straight up, with corners (26, 50), (27.5, 61), (36.5,
            // 61) and (38, 50). Its base at radius 18 lies inside the body's 21, so no gap shows
            // between them.
            Span<Vector2> tooth = [c + (d * 18f) + (n * 6f), c + (d * 29f) + (n * 4.5f), c + (d * 29f) - (n * 4.5f), c + (d * 18f) - (n * 6f)];
            g.FillConvexPolygon(tooth, UiPalette.Text, m);
        }

        g.FillCircle(c, 21f, UiPalette.Text, m);
        // The hole is painted, not cut out, so it looks open only on a surface of this same
        // colour.
        g.FillCircle(c, 9f, UiPalette.SurfaceRaised, m);
    });

    /// <summary>Three linked dots, the share mark.</summary>
    public static Sprite Share() => Sprite.Draw("lobby.share", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        var a = new Vector2(18f, 32f);
        var b = new Vector2(46f, 48f);
        var c = new Vector2(46f, 16f);
        // Lines come first, so the dots cover their ends.
        g.DrawLine(a, b, 4f, UiPalette.Text, m);
        g.DrawLine(a, c, 4f, UiPalette.Text, m);
        g.FillCircle(a, 9f, UiPalette.Text, m);
        g.FillCircle(b, 9f, UiPalette.Text, m);
        g.FillCircle(c, 9f, UiPalette.Text, m);
    });

    /// <summary>A television with its aerial, the TV screen's mark.</summary>
    public static Sprite Tv() => Sprite.Draw("lobby.tv", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        // The two rods meet at (32, 48), just under the body's top edge at 8 + 42 = 50, so the
        // body drawn next hides the joint.
        g.DrawLine(new Vector2(22f, 62f), new Vector2(32f, 48f), 3.5f, UiPalette.Text, m);
        g.DrawLine(new Vector2(42f, 62f), new Vector2(32f, 48f), 3.5f, UiPalette.Text, m);
        g.FillRoundedRect(new Rect(4f, 8f, 56f, 42f), 8f, UiPalette.Text, m);
        // Inset by 6 on the four sides, which leaves the body visible as an even frame.
        g.FillRoundedRect(new Rect(10f, 14f, 44f, 30f), 4f, UiPalette.Danger, m);
        g.FillRect(new Rect(20f, 2f, 24f, 6f), UiPalette.Text, m);
    });

    /// <summary>A rating star, gold when filled, a faint outline shape when not.</summary>
    public static Sprite RatingStar(bool filled) => Sprite.Draw(filled ? "lobby.star.on" : "lobby.star.off", 64, 64, g =>
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(32f, 31f);
        // A copy 2 lower peeks out as the star's shadow. The filled and empty stars differ in
        // colours, hence the two cache keys.
        Star(g, c + new Vector2(0f, -2f), 30f, 12.5f, filled ? GoldDark : new Color(0f, 0f, 0f, 0.35f), m);
        Star(g, c, 30f, 12.5f, filled ? Gold : UiPalette.Neutral, m);
        if (filled)
        {
            Star(g, c + new Vector2(0f, 2f), 17f, 7f, GoldLight, m);
        }
    });

    /// <summary>A face for a rating: 0 not rated yet, then 1 to 5 stars from glum to delighted.</summary>
    public static Sprite Face(int mood) => Sprite.Draw("lobby.face." + mood, 128, 128, g =>
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(64f, 64f);
        // Mood 0 swaps the gold for grey, which is what tells an unrated face from mood 3, as both
        // have the same mouth.
        g.FillCircle(c + new Vector2(0f, -3f), 58f, mood == 0 ? UiPalette.Neutral : GoldDark, m);
        g.FillCircle(c, 58f, mood == 0 ? Color.FromHex("#8A94A6") : Color.FromHex("#FFC83D"), m);
        var ink = Color.FromHex("#4A2C0A");
        var eyeY = 76f;
        // At mood 5 the radius of 0 leaves the round eyes out, and the arcs below take their
        // place.
        g.FillCircle(new Vector2(44f, eyeY), mood == 5 ? 0f : 7f, ink, m);
        g.FillCircle(new Vector2(84f, eyeY), mood == 5 ? 0f : 7f, ink, m);
        if (mood == 5)
        {
            // Delighted: eyes squeezed into arcs.
            g.FillArc(new Vector2(44f, eyeY - 4f), 6f, 10f, 20f, 140f, ink, m);
            g.FillArc(new Vector2(84f, eyeY - 4f), 6f, 10f, 20f, 140f, ink, m);
        }

        switch (mood)
        {
            case 1:
                // The arguments after the centre are inner radius, outer radius, start angle and
                // sweep in degrees, counted anticlockwise from the right. From 40 to 140 is the
                // top of the ring, an arch, so the mouth turns down.
                g.FillArc(new Vector2(64f, 22f), 20f, 27f, 40f, 100f, ink, m);
                break;
            case 2:
                // A wider circle and a shorter sweep make a milder frown: its outer edge rises
                // about 5 units, against about 10 for mood 1.
                g.FillArc(new Vector2(64f, 10f), 30f, 36f, 60f, 60f, ink, m);
                break;
            case 0:
            case 3:
                g.FillRoundedRect(new Rect(44f, 38f, 40f, 7f), 3.5f, ink, m);
                break;
            case 4:
                // From 220 to 320 is the bottom of the ring, so the mouth curves up at its ends.
                g.FillArc(new Vector2(64f, 56f), 20f, 27f, 220f, 100f, ink, m);
                break;
            default:
                // An inner radius of 0 fills the shape to its centre, here the lower half of a
                // disc: an open, laughing mouth. Moods outside 0 to 5 would land here too, but
                // with round eyes.
                g.FillArc(new Vector2(64f, 54f), 0f, 28f, 180f, 180f, ink, m);
                g.FillArc(new Vector2(64f, 54f), 0f, 20f, 200f, 140f, Color.FromHex("#E5534B"), m);
                break;
        }
    });

    /// <summary>A downward chevron, the scroll-down mark.</summary>
    public static Sprite Chevron() => Sprite.Draw("lobby.chevron", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        g.DrawLine(new Vector2(12f, 44f), new Vector2(32f, 22f), 8f, UiPalette.Text, m);
        g.DrawLine(new Vector2(52f, 44f), new Vector2(32f, 22f), 8f, UiPalette.Text, m);
        // Radius 4 is half the line thickness of 8, so the disc rounds off the tip where the two
        // strokes meet.
        g.FillCircle(new Vector2(32f, 22f), 4f, UiPalette.Text, m);
    });

    /// <summary>The wheel's pointer: a gold wedge pointing down.</summary>
    public static Sprite Pointer() => Sprite.Draw("lobby.pointer", 64, 80, static g =>
    {
        var m = Matrix3x2.Identity;
        // Reaches 4 further out on both sides and 6 lower than the wedge, so it stays visible as a
        // dark rim.
        Span<Vector2> shadow = [new(8f, 74f), new(56f, 74f), new(32f, 6f)];
        g.FillConvexPolygon(shadow, GoldDark, m);
        Span<Vector2> wedge = [new(12f, 76f), new(52f, 76f), new(32f, 12f)];
        g.FillConvexPolygon(wedge, Gold, m);
        g.FillCircle(new Vector2(32f, 64f), 9f, GoldLight, m);
    });

    /// <summary>A faint pattern of suits over the lobby's backdrop, at half a pixel per unit: at 3.5 % white it shows no edge to blur, and it spans the screen.</summary>
    public static Sprite Pattern() => Sprite.Draw("lobby.pattern", Viewport.CanvasWidth, Viewport.CanvasHeight, static g =>
    {
        var m = Matrix3x2.Identity;
        CardType[] suits = [CardType.SPADE, CardType.HEART, CardType.CLUB, CardType.DIAMOND];
        var tint = new Color(1f, 1f, 1f, 0.035f);
        var k = 0;
        for (var y = 40f; y < Viewport.CanvasHeight; y += 110f)
        {
            // Odd rows move by half the step of 110, which staggers the suits like bricks.
            var shift = (k % 2) * 55f;
            for (var x = 30f + shift; x < Viewport.CanvasWidth; x += 110f)
            {
                // The column number plus the row picks the suit, so the sequence starts one suit
                // later in the next row: row 0 begins spade, heart, club at x = 30, 140, 250, and
                // row 1 begins heart, club at x = 85, 195.
                SuitShapes.Draw(g, suits[(k + (int)(x / 110f)) % 4], new Vector2(x, y), 34f, tint, m);
            }

            k++;
        }
    }, PatternPixelsPerUnit);

    /// <summary>
    /// A square picture with a round hole: the outside in <paramref name="outside"/>, then a ring.
    /// Laid over a square picture it makes it round.
    /// </summary>
    public static Sprite RoundFrame(Color outside, Color ring) =>
        Sprite.Draw("lobby.frame." + outside + ring, 128, 128, g =>
        {
            var m = Matrix3x2.Identity;
            var c = new Vector2(64f, 64f);
            // The corners lie 64 × √2, about 90.5, from the centre, so an outer radius of 92
            // covers them fully.
            g.FillArc(c, 58f, 92f, 0f, 360f, outside, m);
            // Starts at 56, inside the outer colour's edge at 58, so no gap can show between the
            // two. Its outer radius of 64 just touches the sides of the picture.
            g.FillArc(c, 56f, 64f, 0f, 360f, ring, m);
        });

    private static void DrawTile(IGraphics g, Emblem emblem, Color top, Color bottom, int width, int height)
    {
        // The background has to be painted first, both to lie under the emblem and because it
        // supplies the emblem's centre.
        var centre = TileBackground(g, top, bottom, width, height);
        DrawEmblem(g, emblem, centre, Matrix3x2.Identity);
    }

    /// <summary>The gradient with round corners, the darker floor and the soft light; returns where the emblem goes.</summary>
    private static Vector2 TileBackground(IGraphics g, Color top, Color bottom, int width, int height)
    {
        var m = Matrix3x2.Identity;
        const float radius = 22f;
        const int bands = 96;
        // The number of bands is fixed, so their height follows the tile: 192 high gives bands of
        // 2.
        var h = height / (float)bands;
        for (var i = 0; i < bands; i++)
        {
            // Each band is cut in at the corners, so the picture has the tile's round corners.
            var y = (i + 0.5f) * h;
            // Distance from the band's middle to the nearer of the top and bottom edges, so one
            // formula serves all four corners.
            var edge = Math.Min(y, height - y);
            // The circle equation gives how far the corner cuts in: at edge 2 it is 22 - √(484 -
            // 400), about 12.8, and from edge 22 on it is 0.
            var inset = edge < radius ? radius - MathF.Sqrt((radius * radius) - ((radius - edge) * (radius - edge))) : 0f;
            // Dividing by bands - 1 lets the last band reach the pure top colour, as the first has
            // the pure bottom one.
            var color = Color.Lerp(bottom, top, i / (float)(bands - 1));
            if (y < height * 0.2f)
            {
                // A darker floor for the fee pill.
                color = Color.Lerp(color, Color.Black, 0.16f);
            }

            // The extra 0.6 of height overlaps the next band, which paints over it, so no thin
            // seams show between them.
            g.FillRect(new Rect(inset, i * h, width - (2f * inset), h + 0.6f), color, m);
        }

        // A soft light behind the emblem, where it is drawn.
        var centre = new Vector2(width / 2f, height * 0.6f);
        // Sized by the shorter side, so the light stays round and within the tile's width.
        g.FillCircle(centre, Math.Min(width, height) * 0.4f, new Color(1f, 1f, 1f, 0.07f), m);
        return centre;
    }

    private static void DrawEmblem(IGraphics g, Emblem emblem, Vector2 centre, in Matrix3x2 m)
    {
        switch (emblem)
        {
            case Emblem.CallBreak:
                // Cards are listed from left to right, which is also the order they are painted
                // in.
                Fan(g, centre, [(CardType.SPADE, "A"), (CardType.SPADE, "K"), (CardType.SPADE, "Q")], m);
                break;
            case Emblem.CallBridge:
                Fan(g, centre, [(CardType.HEART, "A"), (CardType.CLUB, "K")], m);
                break;
            case Emblem.Spades:
                g.FillCircle(centre, 66f, new Color(1f, 1f, 1f, 0.1f), m);
                // A dark copy, 2 right and 3 down, gives the large suit a drop shadow; it must
                // come before the light one.
                SuitShapes.Draw(g, CardType.SPADE, centre + new Vector2(2f, -3f), 104f, new Color(0f, 0f, 0f, 0.35f), m);
                SuitShapes.Draw(g, CardType.SPADE, centre, 104f, Cream, m);
                break;
            case Emblem.Hearts:
                g.FillCircle(centre, 66f, new Color(1f, 1f, 1f, 0.12f), m);
                SuitShapes.Draw(g, CardType.HEART, centre + new Vector2(2f, -3f), 104f, new Color(0f, 0f, 0f, 0.3f), m);
                SuitShapes.Draw(g, CardType.HEART, centre, 104f, Color.FromHex("#FFF1F4"), m);
                break;
            case Emblem.TwentyNine:
                // The same cards and offsets as ModeTile with a two-character badge, so a change
                // here usually belongs there too.
                Fan(g, centre + new Vector2(-34f, 0f), [(CardType.DIAMOND, "J"), (CardType.CLUB, "9")], m);
                Badge(g, centre + new Vector2(52f, -10f), "29", 58f, m);
                break;
            case Emblem.TwentyNineMini:
                // A single card has offset 0 in Fan and stands upright.
                Fan(g, centre + new Vector2(-34f, 0f), [(CardType.HEART, "J")], m);
                Badge(g, centre + new Vector2(44f, -10f), "29", 48f, m);
                break;
            case Emblem.Hazari:
                Fan(g, centre, [(CardType.CLUB, "A"), (CardType.DIAMOND, "A"), (CardType.HEART, "A"), (CardType.SPADE, "A")], m);
                break;
            default:
                Fan(g, centre + new Vector2(-30f, 0f), [(CardType.DIAMOND, "9"), (CardType.SPADE, "9"), (CardType.HEART, "9")], m);
                Badge(g, centre + new Vector2(62f, -16f), "9", 44f, m);
                break;
        }
    }

    /// <summary>Cards fanned from a point below their centre, the last one on top.</summary>
    private static void Fan(IGraphics g, Vector2 centre, (CardType Suit, string Rank)[] cards, in Matrix3x2 m)
    {
        const float spread = 16f;
        for (var i = 0; i < cards.Length; i++)
        {
            // Centres the fan on zero: three cards get -1, 0, 1 and four get -1.5, -0.5, 0.5, 1.5.
            var offset = i - ((cards.Length - 1) / 2f);
            // Positive angles turn anticlockwise, hence the minus: the first of three cards leans
            // 16 degrees to the left, the last 16 to the right.
            var angle = -offset * spread * MathF.PI / 180f;
            // Matrices apply from left to right: lift the card 70 above the pivot, turn it, then
            // set the pivot 70 below the centre. At angle 0 the two moves cancel out; at 16
            // degrees the card's middle lands about 19.3 left of the centre and 2.7 below it. Any
            // other order would swing the card around the wrong point.
            var place = Matrix3x2.CreateTranslation(0f, 70f) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(centre + new Vector2(0f, -70f)) * m;
            Card(g, cards[i].Suit, cards[i].Rank, place);
        }
    }

    private static void Card(IGraphics g, CardType suit, string rank, in Matrix3x2 m)
    {
        // Centred on the origin, so Fan's matrix moves and turns the card about its middle.
        var face = new Rect(-38f, -54f, 76f, 108f);
        g.FillRoundedRect(new Rect(face.X + 3f, face.Y - 4f, face.Width, face.Height), 8f, new Color(0f, 0f, 0f, 0.3f), m);
        g.FillRoundedRect(face, 8f, Color.White, m);
        g.StrokeRoundedRect(face, 8f, 1.2f, Color.FromHex("#BDBDBD"), m);
        var color = SuitShapes.ColorOf(suit);
        SuitShapes.Draw(g, suit, new Vector2(4f, -8f), 44f, color, m);
        // The position is the text's top left corner, here 6 in from the card's left edge and 4
        // below its top.
        g.DrawText(rank, g.Fonts.Bold, 22f, new Vector2(-32f, 50f), color, m);
        SuitShapes.Draw(g, suit, new Vector2(-24f, 14f), 13f, color, m);
    }

    /// <summary>A number in a gold disc.</summary>
    private static void Badge(IGraphics g, Vector2 centre, string text, float radius, in Matrix3x2 m)
    {
        g.FillCircle(centre + new Vector2(0f, -3f), radius, GoldDark, m);
        g.FillCircle(centre, radius, Gold, m);
        // With the smaller gold disc on top, only a light ring 3 wide remains.
        g.FillCircle(centre, radius - 5f, GoldLight, m);
        g.FillCircle(centre, radius - 8f, Gold, m);
        var size = radius * 0.95f;
        var extent = g.MeasureText(text, g.Fonts.Bold, size);
        // Text is placed by its top left corner and y grows upward, so centring it means half the
        // width to the left and half the height up.
        g.DrawText(text, g.Fonts.Bold, size, centre + new Vector2(-extent.X / 2f, extent.Y / 2f), Color.FromHex("#5A3408"), m);
    }

    private static void Star(IGraphics g, Vector2 c, float outer, float inner, Color color, in Matrix3x2 m)
    {
        // Five thin triangles from the centre make the star without a concave polygon.
        for (var i = 0; i < 5; i++)
        {
            // Starts at 90 degrees, so the first tip points straight up, and steps by 72.
            var a = (MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
            // The notches lie 36 degrees to either side of the tip, halfway to the next one, so
            // neighbouring arms share an edge and leave no gap.
            var left = a + (MathF.PI / 5f);
            var right = a - (MathF.PI / 5f);
            // Runs notch, tip, notch, centre. The arm spans only 72 degrees at the centre, which
            // keeps it convex for the radii used here, as FillConvexPolygon needs.
            Span<Vector2> arm = [c + (new Vector2(MathF.Cos(left), MathF.Sin(left)) * inner), c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer), c + (new Vector2(MathF.Cos(right), MathF.Sin(right)) * inner), c];
            g.FillConvexPolygon(arm, color, m);
        }
    }
}
