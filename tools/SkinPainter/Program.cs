using System.Globalization;
using System.IO.Compression;
using System.Text;

// Draws the dialog skins (frame, header band, icon, option button per style), the advertisement mark and
// the loading cover, and writes the style table that points at them. The icons carry emoji pictures:
// dotnet run --project tools/SkinPainter -- . <emoji-datasource-google 16.0.0>/img/google/64 Pictures are small nine-patch
// sources: the game stretches their middles and keeps their rounded corners. With "--luck" instead of the
// emoji folder it draws the pictures of the games of luck and charity (LuckPictures.cs).
namespace SkinPainter;

static class Program
{
    // Style member name, accent colour, icon picture (an emoji image by its file name). The order is the
    // enumeration's. Pictures, not characters: a badge must read the same in every language of the game.
    static readonly (string Name, string Accent, string Picture)[] s_Styles =
    {
        ("General", "#3B7DD8", "1f4e2"), ("Love", "#E4577A", "1f496"), ("Activity", "#F08C1E", "1f389"),
        ("Danger", "#D93636", "26a0-fe0f"), ("Disease", "#6E9A2F", "1f912"), ("Family", "#E0734A", "1f3e0"),
        ("Prison", "#56606E", "1f512"), ("Work", "#2C6E91", "1f4bc"), ("Military", "#4B6B35", "1fa96"),
        ("Hospital", "#1FA295", "1f3e5"), ("Alchemist", "#8A52C8", "1f52e"), ("Death", "#3A3A46", "1f940"),
        ("Exam", "#A9522C", "1f4dd"), ("School", "#2E9A57", "1f393"), ("Assets", "#C49A12", "1f4b0"),
        ("Movie", "#9B3A6C", "1f3ac"), ("Reborn", "#5458D4", "1f331"),
    };

    static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : ".";
        if (args.Length == 2 && args[1] == "--luck") return LuckPictures.Draw(root);
        if (args.Length < 2 || !Directory.Exists(args[1]))
        {
            Console.Error.WriteLine("usage: SkinPainter <repository root> <emoji-datasource-google 16.0.0>/img/google/64 | --luck");
            return 2;
        }
        var emoji = args[1];
        var dialogDir = Path.Combine(root, "assets", "UI", "Dialog");
        Directory.CreateDirectory(dialogDir);
        var json = new StringBuilder();
        json.Append("{\n  \"DialogStyleDatas\": {\n");
        for (int i = 0; i < s_Styles.Length; i++)
        {
            var (name, accentText, glyph) = s_Styles[i];
            var accent = Rgb.Parse(accentText);
            Png.Write(Path.Combine(dialogDir, name + "Background.png"), Background(accent));
            Png.Write(Path.Combine(dialogDir, name + "Header.png"), Header(accent));
            Png.Write(Path.Combine(dialogDir, name + "Btn.png"), Button(accent));
            Png.Write(Path.Combine(dialogDir, name + "Icon.png"), Icon(accent, Path.Combine(emoji, glyph + ".png")));
            // Titles are the accent darkened a little so they stay readable on the light frame.
            var title = accent.Mix(new Rgb(0.1f, 0.1f, 0.12f), 0.25f);
            json.Append(CultureInfo.InvariantCulture, $"    \"{name}\": {{ \"DialogBackground\": \"UI/Dialog/{name}Background\", \"Header\": \"UI/Dialog/{name}Header\", \"Icon\": \"UI/Dialog/{name}Icon\", \"Button\": \"UI/Dialog/{name}Btn\", \"TitleColor\": {{ \"r\": {title.R:0.###}, \"g\": {title.G:0.###}, \"b\": {title.B:0.###}, \"a\": 1 }} }}");
            json.Append(i + 1 < s_Styles.Length ? ",\n" : "\n");
        }
        json.Append("  }\n}\n");
        var dbDir = Path.Combine(root, "assets", "Database");
        Directory.CreateDirectory(dbDir);
        File.WriteAllText(Path.Combine(dbDir, "DialogStyleDatabase.json"), json.ToString());
        Png.Write(Path.Combine(dialogDir, "AdMark.png"), AdMark());
        Png.Write(Path.Combine(dialogDir, "TimerBar.png"), TimerBar());
        var loadingDir = Path.Combine(root, "assets", "UI", "Loading");
        Directory.CreateDirectory(loadingDir);
        Png.Write(Path.Combine(loadingDir, "Cover.png"), Cover());
        var mainDir = Path.Combine(root, "assets", "UI", "Main");
        Directory.CreateDirectory(mainDir);
        Png.Write(Path.Combine(mainDir, "Card.png"), Card());
        Png.Write(Path.Combine(mainDir, "RoundButton.png"), RoundButton(Rgb.White, Rgb.Parse("#E2DBCF")));
        Png.Write(Path.Combine(mainDir, "NextYearButton.png"), RoundButton(Rgb.Parse("#E8643C"), Rgb.Parse("#B9472A")));
        Console.WriteLine("Drew " + s_Styles.Length + " skins into " + dialogDir);
        return 0;
    }

    // Frame: a light card with a thin accent rim. 96x96, corners of 28 px; nine-patch margin 32.
    static Canvas Background(Rgb accent)
    {
        var c = new Canvas(96, 96);
        var rim = accent.Mix(Rgb.White, 0.55f);
        var fill = accent.Mix(Rgb.White, 0.95f);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 96, 96, 28), rim);
        c.Fill((x, y) => Shape.RoundRect(x, y, 3, 3, 90, 90, 25), fill);
        return c;
    }

    // Header band: the accent with a soft top light. 128x64, corners 20; nine-patch margin 24.
    static Canvas Header(Rgb accent)
    {
        var c = new Canvas(128, 64);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 128, 64, 20), (x, y) => accent.Mix(Rgb.White, 0.18f * (1 - y / 64f)));
        return c;
    }

    // Option button: accent body over a darker lip. 128x72, corners 22; nine-patch margin 26.
    static Canvas Button(Rgb accent)
    {
        var c = new Canvas(128, 72);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 4, 128, 68, 22), accent.Mix(Rgb.Black, 0.25f));
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 128, 66, 22), (x, y) => accent.Mix(Rgb.White, 0.12f * (1 - y / 66f)));
        return c;
    }

    // Icon: a white-rimmed accent disc with the style's picture. 96x96.
    static Canvas Icon(Rgb accent, string picture)
    {
        var c = new Canvas(96, 96);
        c.Fill((x, y) => Shape.Circle(x, y, 48, 48, 47), Rgb.White);
        c.Fill((x, y) => Shape.Circle(x, y, 48, 48, 41), accent);
        c.Picture(picture, 48, 48, 56);
        return c;
    }

    // Main-screen card: white with a faint rim. 64x64, corners of 18 px; nine-patch margin 20.
    static Canvas Card()
    {
        var c = new Canvas(64, 64);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 64, 64, 18), Rgb.Parse("#E6E0D6"));
        c.Fill((x, y) => Shape.RoundRect(x, y, 1, 1, 62, 62, 17), Rgb.White);
        return c;
    }

    // Main-screen round button: a disc over a darker lip, drawn at twice the largest size it is shown.
    static Canvas RoundButton(Rgb face, Rgb lip)
    {
        var c = new Canvas(192, 192);
        c.Fill((x, y) => Shape.Circle(x, y, 96, 100, 92), lip);
        c.Fill((x, y) => Shape.Circle(x, y, 96, 94, 90), (x, y) => face.Mix(Rgb.White, 0.15f * (1 - y / 192f)));
        return c;
    }

    static Canvas AdMark()
    {
        var c = new Canvas(64, 40);
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 64, 40, 12), Rgb.Parse("#F2B705"));
        // A play sign only: the mark is the same in every language.
        c.Fill((x, y) => Shape.Triangle(x, y, 24, 9, 24, 31, 43, 20), Rgb.White);
        return c;
    }

    // Countdown bar: warm orange turning red towards its end, drawn at the width it is shown (the fill
    // crops it from the right, so the colour left says how little time remains).
    static Canvas TimerBar()
    {
        var c = new Canvas(400, 20);
        var start = Rgb.Parse("#D93636");
        var end = Rgb.Parse("#F2A33A");
        c.Fill((x, y) => Shape.RoundRect(x, y, 0, 0, 400, 20, 10), (x, y) => start.Mix(end, x / 400f));
        return c;
    }

    // Loading cover: a calm vertical gradient with a sun-like disc; the game draws its texts on top.
    static Canvas Cover()
    {
        var c = new Canvas(270, 480);
        var top = Rgb.Parse("#3B7DD8");
        var bottom = Rgb.Parse("#8FC1F0");
        c.Fill((x, y) => 1f, (x, y) => top.Mix(bottom, y / 480f));
        c.Fill((x, y) => Shape.Circle(x, y, 135, 170, 52), (x, y) => Rgb.White.Mix(Rgb.Parse("#FFE7A3"), y / 480f));
        return c;
    }
}

readonly record struct Rgb(float R, float G, float B)
{
    public static readonly Rgb White = new(1, 1, 1);
    public static readonly Rgb Black = new(0, 0, 0);

    public static Rgb Parse(string hex)
    {
        var v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgb(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public Rgb Mix(Rgb other, float t) => new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t);
}

static class Shape
{
    // Coverage (0..1) of the pixel centred at (x, y) by each shape, with one pixel of soft edge.
    public static float RoundRect(float x, float y, float left, float top, float width, float height, float radius)
    {
        var cx = left + width / 2; var cy = top + height / 2;
        var qx = MathF.Abs(x - cx) - (width / 2 - radius);
        var qy = MathF.Abs(y - cy) - (height / 2 - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        var d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return Math.Clamp(0.5f - d, 0, 1);
    }

    public static float Circle(float x, float y, float cx, float cy, float r) =>
        Math.Clamp(0.5f - (MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r), 0, 1);

    public static float Triangle(float x, float y, float ax, float ay, float bx, float by, float cx, float cy)
    {
        static float Edge(float px, float py, float x0, float y0, float x1, float y1)
        {
            var len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
            return ((x1 - x0) * (py - y0) - (y1 - y0) * (px - x0)) / len;
        }
        var e = MathF.Min(MathF.Min(Edge(x, y, ax, ay, bx, by), Edge(x, y, bx, by, cx, cy)), Edge(x, y, cx, cy, ax, ay));
        var sign = Edge(cx, cy, ax, ay, bx, by) > 0 ? 1 : -1;
        if (sign < 0) e = -MathF.Max(MathF.Max(Edge(x, y, ax, ay, bx, by), Edge(x, y, bx, by, cx, cy)), Edge(x, y, cx, cy, ax, ay));
        return Math.Clamp(e + 0.5f, 0, 1);
    }
}

sealed class Canvas
{
    public readonly int Width, Height;
    public readonly float[] Pixels; // premultiplied-free RGBA, 0..1

    public Canvas(int width, int height)
    {
        Width = width; Height = height;
        Pixels = new float[width * height * 4];
    }

    public void Fill(Func<float, float, float> coverage, Rgb colour) => Fill(coverage, (_, _) => colour);

    public void Fill(Func<float, float, float> coverage, Func<float, float, Rgb> colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var a = coverage(x + 0.5f, y + 0.5f);
                if (a > 0) Blend(x, y, colour(x + 0.5f, y + 0.5f), a);
            }
    }

    public void Blend(int x, int y, Rgb c, float a)
    {
        var i = (y * Width + x) * 4;
        var da = Pixels[i + 3];
        var oa = a + da * (1 - a);
        if (oa <= 0) return;
        Pixels[i] = (c.R * a + Pixels[i] * da * (1 - a)) / oa;
        Pixels[i + 1] = (c.G * a + Pixels[i + 1] * da * (1 - a)) / oa;
        Pixels[i + 2] = (c.B * a + Pixels[i + 2] * da * (1 - a)) / oa;
        Pixels[i + 3] = oa;
    }

    /// <summary>A picture file scaled to <paramref name="size"/> pixels square, centred on (cx, cy).</summary>
    public void Picture(string path, float cx, float cy, int size)
    {
        using var stream = File.OpenRead(path);
        var image = StbImageSharp.ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var left = (int)MathF.Round(cx - size / 2f);
        var top = (int)MathF.Round(cy - size / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Bilinear sample of the source at the pixel's centre.
                var sx = Math.Clamp((x + 0.5f) * image.Width / size - 0.5f, 0, image.Width - 1);
                var sy = Math.Clamp((y + 0.5f) * image.Height / size - 0.5f, 0, image.Height - 1);
                int x0 = (int)sx, y0 = (int)sy, x1 = Math.Min(x0 + 1, image.Width - 1), y1 = Math.Min(y0 + 1, image.Height - 1);
                float fx = sx - x0, fy = sy - y0;
                float r = 0, g = 0, b = 0, alpha = 0;
                foreach (var (px, py, w) in new[] { (x0, y0, (1 - fx) * (1 - fy)), (x1, y0, fx * (1 - fy)), (x0, y1, (1 - fx) * fy), (x1, y1, fx * fy) })
                {
                    var i = (py * image.Width + px) * 4;
                    var a = image.Data[i + 3] / 255f * w;
                    r += image.Data[i] / 255f * a; g += image.Data[i + 1] / 255f * a; b += image.Data[i + 2] / 255f * a; alpha += a;
                }
                var tx = left + x; var ty = top + y;
                if (alpha <= 0 || tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                Blend(tx, ty, new Rgb(r / alpha, g / alpha, b / alpha), alpha);
            }
    }
}

static class Png
{
    static readonly uint[] s_Crc = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static void Write(string path, Canvas canvas)
    {
        var raw = new byte[(canvas.Width * 4 + 1) * canvas.Height];
        for (int y = 0, o = 0; y < canvas.Height; y++)
        {
            raw[o++] = 0;
            for (int x = 0; x < canvas.Width * 4; x++)
                raw[o++] = (byte)Math.Clamp((int)MathF.Round(canvas.Pixels[y * canvas.Width * 4 + x] * 255), 0, 255);
        }
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, true)) z.Write(raw);
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, (uint)canvas.Width);
        BigEndian(header, 4, (uint)canvas.Height);
        header[8] = 8; header[9] = 6; // 8 bits, RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data)) crc = s_Crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var crcBytes = new byte[4];
        BigEndian(crcBytes, 0, crc ^ 0xFFFFFFFFu);
        s.Write(crcBytes);
    }

    static void BigEndian(byte[] b, int o, uint v)
    {
        b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v;
    }
}
