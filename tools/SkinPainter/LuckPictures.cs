namespace SkinPainter;

// The pictures of the games of luck and charity, drawn from shapes alone (no picture set): the scratch card
// and its scratch layer, the slot machine's cabinet, reel shading, pay line and four symbols, and the icons of
// the lottery kiosk and the charity screen. Pictures shown smaller than drawn stay sharp at twice the phone's size.
// dotnet run --project tools/SkinPainter -- . --luck
static class LuckPictures
{
    static readonly Rgb Gold = Rgb.Parse("#E8B83A"), DeepGold = Rgb.Parse("#B07C12"), Cream = Rgb.Parse("#FFF6E0");
    static readonly Rgb Red = Rgb.Parse("#D7263D"), DeepRed = Rgb.Parse("#8E1224"), Silver = Rgb.Parse("#C4C8CF");

    public static int Draw(string root)
    {
        var dir = Path.Combine(root, "assets", "UI", "Luck");
        Directory.CreateDirectory(dir);
        void Write(string name, Canvas canvas) => Png.Write(Path.Combine(dir, name + ".png"), canvas);
        Write("ScratchCard", ScratchCard());
        Write("ScratchCover", ScratchCover());
        Write("SlotCabinet", SlotCabinet());
        Write("ReelShade", ReelShade());
        Write("PayLine", PayLine());
        Write("Banana", Banana());
        Write("Cherry", Cherry());
        Write("Watermelon", Watermelon());
        Write("Seven", Seven());
        Write("ScratchCardIcon", ScratchCardIcon());
        Write("WelfareLotteryIcon", WelfareLotteryIcon());
        Write("DonationIcon", DonationIcon());
        Write("CharityFilmIcon", CharityFilmIcon());
        Console.WriteLine("Drew the pictures of luck and charity into " + dir);
        return 0;
    }

    // The card, 440x300 as shown: red with a gold rim, a row of stars above the cream field that the scratch
    // layer (400x200, from 20,70) covers, and a dotted foot.
    static Canvas ScratchCard()
    {
        var c = new Canvas(440, 300);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 440, 300, 26), DeepGold);
        c.Fill((x, y) => Shape.RoundRect(x, y, 4, 4, 432, 292, 23), (x, y) => Red.Mix(DeepRed, y / 300f));
        c.Fill((x, y) => MathF.Min(Shape.RoundRect(x, y, 10, 10, 420, 280, 18), 1 - Shape.RoundRect(x, y, 13, 13, 414, 274, 16)), Gold);
        for (var i = 0; i < 5; i++)
        {
            var cx = 100 + i * 60f;
            c.Fill((x, y) => LuckShapes.Star(x, y, cx, 40, i == 2 ? 19 : 14, i == 2 ? 8 : 6), i == 2 ? Rgb.White.Mix(Gold, 0.3f) : Gold);
        }
        c.Fill((x, y) => LuckShapes.Ring(x, y, 40, 40, 16, 4), Gold);
        c.Fill((x, y) => LuckShapes.Ring(x, y, 400, 40, 16, 4), Gold);
        c.Fill((x, y) => Shape.RoundRect(x, y, 16, 66, 408, 208, 12), DeepGold);
        c.Fill((x, y) => Shape.RoundRect(x, y, 20, 70, 400, 200, 10), Cream);
        for (var i = 0; i < 26; i++)
        {
            var cx = 32 + i * 15f;
            c.Fill((x, y) => Shape.Circle(x, y, cx, 284, 2.2f), Gold.Mix(Red, 0.3f));
        }
        return c;
    }

    // The scratch layer, 400x200, opaque: brushed silver with faint diagonal sheen and a coin in the middle,
    // the thing one scratches with.
    static Canvas ScratchCover()
    {
        var c = new Canvas(400, 200);
        var light = Rgb.Parse("#E3E6EA");
        c.Fill((x, y) => 1f, (x, y) =>
        {
            var sheen = 0.5f + 0.5f * MathF.Sin((x + y) * 0.045f);
            var grain = ((int)(x * 7 + y * 13) % 5) / 40f;
            return Silver.Mix(light, sheen * 0.55f + grain);
        });
        for (var i = 0; i < 9; i++)
        {
            var cx = 24 + i * 44f;
            c.Fill((x, y) => LuckShapes.Star(x, y, cx, 18, 7, 3), Silver.Mix(Rgb.Black, 0.12f));
            c.Fill((x, y) => LuckShapes.Star(x, y, cx + 22, 182, 7, 3), Silver.Mix(Rgb.Black, 0.12f));
        }
        c.Fill((x, y) => Shape.Circle(x, y, 200, 100, 34), Silver.Mix(Rgb.Black, 0.22f));
        c.Fill((x, y) => Shape.Circle(x, y, 200, 100, 30), light);
        c.Fill((x, y) => LuckShapes.Ring(x, y, 200, 100, 22, 3), Silver.Mix(Rgb.Black, 0.2f));
        c.Fill((x, y) => LuckShapes.Star(x, y, 200, 100, 13, 6), Silver.Mix(Rgb.Black, 0.25f));
        return c;
    }

    // The cabinet around the reels, 460x360: deep red with a gold rim and a row of bulbs above and below.
    static Canvas SlotCabinet()
    {
        var c = new Canvas(460, 360);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 460, 360, 30), DeepGold);
        c.Fill((x, y) => Shape.RoundRect(x, y, 5, 5, 450, 350, 26), (x, y) => DeepRed.Mix(Red, 0.4f * (1 - y / 360f)));
        for (var i = 0; i < 12; i++)
        {
            var cx = 40 + i * 34.5f;
            foreach (var cy in new[] { 15f, 345f })
            {
                c.Fill((x, y) => Shape.Circle(x, y, cx, cy, 6), Rgb.Parse("#FFE27A"));
                c.Fill((x, y) => Shape.Circle(x, y, cx - 1.5f, cy - 1.5f, 2), Rgb.White);
            }
        }
        c.Fill((x, y) => Shape.RoundRect(x, y, 19, 24, 422, 312, 10), Rgb.Parse("#3A0A12"));
        return c;
    }

    // The shading over each reel's window, 130x300: clear in the middle, darker towards the top and bottom,
    // so the reel reads as a turning drum.
    static Canvas ReelShade()
    {
        var c = new Canvas(130, 300);
        c.Fill((x, y) =>
        {
            var edge = MathF.Abs(y - 150) / 150f;
            return 0.6f * MathF.Pow(edge, 2.2f);
        }, Rgb.Parse("#1A1010"));
        return c;
    }

    // The pay line across the three windows, 450x20: a thin red line between two pointers.
    static Canvas PayLine()
    {
        var c = new Canvas(450, 20);
        c.Fill((x, y) => Shape.RoundRect(x, y, 8, 8.5f, 434, 3, 1.5f) * 0.85f, Red);
        c.Fill((x, y) => Shape.Triangle(x, y, 0, 1, 0, 19, 14, 10), Gold);
        c.Fill((x, y) => Shape.Triangle(x, y, 450, 1, 436, 10, 450, 19), Gold);
        return c;
    }

    // The symbols, 200x200 (shown at 100).
    static Canvas Banana()
    {
        var c = new Canvas(200, 200);
        var yellow = Rgb.Parse("#F7D23E");
        // A crescent: a disc less a larger one above it, so the ends taper.
        float Body(float x, float y, float grow) =>
            MathF.Min(Shape.Circle(x, y, 100, 80, 80 + grow), 1 - Shape.Circle(x, y, 100, 40, 84 - grow));
        c.Fill((x, y) => Body(x, y, 5), Rgb.Parse("#9C6B12"));
        c.Fill((x, y) => Body(x, y, 0), (x, y) => yellow.Mix(Rgb.Parse("#E2A81E"), Math.Clamp((y - 118) / 45f, 0, 1)));
        c.Fill((x, y) => MathF.Min(Shape.Circle(x, y, 100, 80, 70), 1 - Shape.Circle(x, y, 100, 44, 80)) * 0.45f, Rgb.White);
        c.Fill((x, y) => LuckShapes.Capsule(x, y, 172, 84, 186, 62, 6), Rgb.Parse("#5A3A10"));
        c.Fill((x, y) => LuckShapes.Ellipse(x, y, 24, 84, 5, 6), Rgb.Parse("#5A3A10"));
        return c;
    }

    static Canvas Cherry()
    {
        var c = new Canvas(200, 200);
        var stem = Rgb.Parse("#3F7A2A");
        c.Fill((x, y) => LuckShapes.Capsule(x, y, 68, 118, 112, 34, 5), stem);
        c.Fill((x, y) => LuckShapes.Capsule(x, y, 138, 108, 112, 34, 5), stem);
        c.Fill((x, y) => LuckShapes.Ellipse(x, y, 138, 34, 30, 14), Rgb.Parse("#5DAA3C"));
        foreach (var (cx, cy) in new[] { (64f, 146f), (140f, 136f) })
        {
            c.Fill((x, y) => Shape.Circle(x, y, cx, cy, 40), Rgb.Parse("#7A0A18"));
            c.Fill((x, y) => Shape.Circle(x, y, cx, cy, 36), (x, y) => Rgb.Parse("#E3243B").Mix(Rgb.Parse("#A50F24"), Math.Clamp((y - cy + 36) / 72f, 0, 1)));
            c.Fill((x, y) => LuckShapes.Ellipse(x, y, cx - 13, cy - 14, 10, 6) * 0.8f, Rgb.White);
        }
        return c;
    }

    static Canvas Watermelon()
    {
        var c = new Canvas(200, 200);
        // A slice: the lower half of a disc, rind outside, flesh inside, seeds in a row.
        float Half(float x, float y, float r) => MathF.Min(Shape.Circle(x, y, 100, 54, r), Math.Clamp(y - 54 + 0.5f, 0, 1));
        c.Fill((x, y) => Half(x, y, 92), Rgb.Parse("#2E7D32"));
        c.Fill((x, y) => Half(x, y, 84), Rgb.Parse("#B9E07A"));
        c.Fill((x, y) => Half(x, y, 76), (x, y) => Rgb.Parse("#F2455A").Mix(Rgb.Parse("#D62F45"), Math.Clamp((y - 54) / 76f, 0, 1)));
        foreach (var (sx, sy) in new[] { (64f, 78f), (100f, 88f), (136f, 78f), (82f, 108f), (118f, 108f), (100f, 126f) })
            c.Fill((x, y) => LuckShapes.Ellipse(x, y, sx, sy, 4.5f, 7), Rgb.Parse("#2A1A14"));
        return c;
    }

    static Canvas Seven()
    {
        var c = new Canvas(200, 200);
        var bar = new[] { (40f, 28f), (168f, 28f), (168f, 62f), (40f, 62f) };
        var stroke = new[] { (130f, 58f), (168f, 58f), (108f, 176f), (70f, 176f) };
        float Shape7(float x, float y, float grow) =>
            MathF.Max(LuckShapes.Polygon(x, y, bar, grow), LuckShapes.Polygon(x, y, stroke, grow));
        c.Fill((x, y) => Shape7(x - 5, y - 5, 7), DeepGold);
        c.Fill((x, y) => Shape7(x, y, 7), Rgb.Parse("#5C0A16"));
        c.Fill((x, y) => Shape7(x, y, 0), (x, y) => Rgb.Parse("#FF3B4E").Mix(Rgb.Parse("#B3122A"), y / 180f));
        c.Fill((x, y) => LuckShapes.Polygon(x, y, new[] { (46f, 33f), (162f, 33f), (162f, 40f), (46f, 40f) }, 0) * 0.5f, Rgb.White);
        return c;
    }

    // The icons, 88x88 (shown at 44).
    static Canvas ScratchCardIcon()
    {
        var c = new Canvas(88, 88);
        c.Fill((x, y) => Shape.RoundRect(x, y, 4, 14, 80, 60, 10), DeepGold);
        c.Fill((x, y) => Shape.RoundRect(x, y, 7, 17, 74, 54, 8), Red);
        c.Fill((x, y) => Shape.RoundRect(x, y, 14, 30, 60, 30, 5), Silver);
        // The scratched corner shows the gold beneath.
        c.Fill((x, y) => MathF.Min(Shape.RoundRect(x, y, 14, 30, 60, 30, 5), Shape.Triangle(x, y, 14, 60, 48, 60, 14, 34)), Gold);
        c.Fill((x, y) => LuckShapes.Ellipse(x, y, 58, 64, 12, 12), Rgb.Parse("#F0C94E"));
        c.Fill((x, y) => LuckShapes.Ring(x, y, 58, 64, 9, 2), DeepGold);
        return c;
    }

    static Canvas WelfareLotteryIcon()
    {
        var c = new Canvas(88, 88);
        var ticket = Rgb.Parse("#E4577A");
        c.Fill((x, y) => MathF.Min(Shape.RoundRect(x, y, 4, 18, 80, 52, 8), MathF.Min(1 - Shape.Circle(x, y, 4, 44, 8), 1 - Shape.Circle(x, y, 84, 44, 8))), ticket);
        for (var i = 0; i < 6; i++)
        {
            var cy = 23 + i * 8.5f;
            c.Fill((x, y) => Shape.Circle(x, y, 26, cy, 1.6f), Rgb.White);
        }
        foreach (var (cx, colour) in new[] { (42f, "#F2B705"), (56f, "#3B7DD8"), (70f, "#2E9A57") })
        {
            c.Fill((x, y) => Shape.Circle(x, y, cx, 44, 7.5f), Rgb.Parse(colour));
            c.Fill((x, y) => Shape.Circle(x, y, cx - 2, 42, 2.2f), Rgb.White);
        }
        return c;
    }

    static Canvas DonationIcon()
    {
        var c = new Canvas(88, 88);
        c.Fill((x, y) => Shape.Circle(x, y, 44, 44, 40), Gold);
        c.Fill((x, y) => Shape.Circle(x, y, 44, 44, 35), Rgb.Parse("#F5D36B"));
        c.Fill((x, y) => LuckShapes.Heart(x, y, 44, 46, 22), Red);
        return c;
    }

    static Canvas CharityFilmIcon()
    {
        var c = new Canvas(88, 88);
        var film = Rgb.Parse("#3A3A46");
        c.Fill((x, y) => Shape.RoundRect(x, y, 6, 12, 76, 64, 8), film);
        for (var i = 0; i < 5; i++)
        {
            var cx = 16 + i * 14f;
            c.Fill((x, y) => Shape.RoundRect(x, y, cx - 3.5f, 16, 7, 7, 2), Rgb.White);
            c.Fill((x, y) => Shape.RoundRect(x, y, cx - 3.5f, 65, 7, 7, 2), Rgb.White);
        }
        c.Fill((x, y) => Shape.RoundRect(x, y, 12, 27, 64, 34, 4), Rgb.Parse("#F6E7C8"));
        c.Fill((x, y) => LuckShapes.Heart(x, y, 44, 45, 13), Red);
        return c;
    }
}

// Coverage of a few more shapes than the skins need, with the same one-pixel soft edge.
static class LuckShapes
{
    /// <summary>A ring of radius r (to the middle of its line) and line width w.</summary>
    public static float Ring(float x, float y, float cx, float cy, float r, float w) =>
        Math.Clamp(w / 2 + 0.5f - MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r), 0, 1);

    /// <summary>A line of radius r from (ax, ay) to (bx, by), rounded at its ends.</summary>
    public static float Capsule(float x, float y, float ax, float ay, float bx, float by, float r)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        var t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0, 1);
        var ex = px - dx * t; var ey = py - dy * t;
        return Math.Clamp(r + 0.5f - MathF.Sqrt(ex * ex + ey * ey), 0, 1);
    }

    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var d = MathF.Sqrt((x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry)) - 1;
        return Math.Clamp(0.5f - d * MathF.Min(rx, ry), 0, 1);
    }

    /// <summary>A convex polygon (its corners in either turning order), grown outwards by <paramref name="grow"/>.</summary>
    public static float Polygon(float x, float y, (float X, float Y)[] corners, float grow)
    {
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i]; var (bx, by) = corners[(i + 1) % corners.Length];
            area += ax * by - bx * ay;
        }
        var sign = area >= 0 ? 1 : -1;
        var inside = float.MaxValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i]; var (bx, by) = corners[(i + 1) % corners.Length];
            var len = MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay));
            inside = MathF.Min(inside, sign * ((bx - ax) * (y - ay) - (by - ay) * (x - ax)) / len);
        }
        return Math.Clamp(inside + grow + 0.5f, 0, 1);
    }

    /// <summary>A five-pointed star of outer radius r and inner radius q, one point up: five kites from the centre.</summary>
    public static float Star(float x, float y, float cx, float cy, float r, float q)
    {
        if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > (r + 1) * (r + 1)) return 0;
        (float, float) At(float radius, float angle) => (cx + radius * MathF.Sin(angle), cy - radius * MathF.Cos(angle));
        var coverage = 0f;
        for (var k = 0; k < 5; k++)
        {
            var point = k * 2 * MathF.PI / 5;
            var kite = new[] { (cx, cy), At(q, point - MathF.PI / 5), At(r, point), At(q, point + MathF.PI / 5) };
            // Grown a little, so the kites overlap and leave no seam between them.
            coverage = MathF.Max(coverage, Polygon(x, y, kite, 0.6f));
        }
        return coverage;
    }

    /// <summary>A heart of half-width s centred near (cx, cy).</summary>
    public static float Heart(float x, float y, float cx, float cy, float s)
    {
        var lobe = s * 0.55f;
        var left = Shape.Circle(x, y, cx - lobe * 0.9f, cy - s * 0.25f, lobe);
        var right = Shape.Circle(x, y, cx + lobe * 0.9f, cy - s * 0.25f, lobe);
        var point = Shape.Triangle(x, y, cx - s * 0.98f, cy - s * 0.05f, cx + s * 0.98f, cy - s * 0.05f, cx, cy + s * 0.9f);
        return MathF.Max(MathF.Max(left, right), point);
    }
}
