/*
 * Turns RGBA pixels into GIF bytes. Frame makes the blocks of one picture, and File puts the
 * header and the shared palette before them and the end mark after them. PaletteEntry and
 * PaletteIndex must agree on the order of the colours, since pixels are stored only as indexes.
 * Compress packs those indexes with LZW, keeping its code table and code width in step with what a
 * reader will rebuild.
 */
using Crumple.Engine.Rendering;

namespace Crumple.AdServer;

/// <summary>Writes opaque animated GIFs in a fixed palette of six levels per channel.</summary>
public static class GifWriter
{
    private const int Levels = 6;
    private const int LevelStep = 255 / (Levels - 1);
    private const int ClearCode = 256;
    private const int EndCode = 257;
    private const int MostCodes = 4096;

    /// <summary>A whole file of blocks made by <see cref="Frame"/>.</summary>
    public static byte[] File(int width, int height, IEnumerable<byte[]> frames) =>
    [
        .. "GIF89a"u8, .. Word(width), .. Word(height), 0xF7, 0, 0,
        .. Enumerable.Range(0, 256).SelectMany(PaletteEntry),
        .. frames.SelectMany(frame => frame),
        0x3B,
    ];

    /// <summary>
    /// Delays are in hundredths of a second, so 0.04 becomes 4. The packed data is cut into blocks
    /// of at most 255 bytes, each led by its length, and a zero ends them.
    /// </summary>
    public static byte[] Frame(Texture picture, float seconds) =>
    [
        0x21, 0xF9, 4, 0x04, .. Word((int)MathF.Round(seconds * 100)), 0, 0,
        0x2C, 0, 0, 0, 0, .. Word(picture.Width), .. Word(picture.Height), 0,
        8, .. Compress(picture.Pixels).Chunk(255).SelectMany(block => block.Prepend((byte)block.Length)), 0,
    ];

    private static byte[] Word(int value) => [(byte)value, (byte)(value >> 8)];

    /// <summary>
    /// Reads the index as three base-6 digits: 215 gives 5, 5, 5, which is white. Indexes from 216
    /// on repeat earlier colours to fill the table.
    /// </summary>
    private static byte[] PaletteEntry(int index) =>
        [.. new[] { index / (Levels * Levels), index / Levels, index }.Select(level => (byte)(level % Levels * LevelStep))];

    private static int PaletteIndex(byte[] pixels, int at) =>
        (Level(pixels[at]) * Levels + Level(pixels[at + 1])) * Levels + Level(pixels[at + 2]);

    /// <summary>
    /// Rounds to the nearest level: 25 gives 0, and 26 gives 1.
    /// </summary>
    private static int Level(byte channel) => (channel + LevelStep / 2) / LevelStep;

    /// <summary>
    /// Needs at least one pixel. The run is the code for pixels read but not yet written: three
    /// equal pixels A give A, then 258, the code just added for the pair.
    /// </summary>
    private static List<byte> Compress(byte[] pixels)
    {
        var output = new List<byte>();
        var codes = new Dictionary<int, int>();
        var (bits, bitCount, codeWidth) = (0, 0, 9);

        Write(ClearCode);
        var run = PaletteIndex(pixels, 0);
        for (var at = 4; at < pixels.Length; at += 4)
        {
            var next = PaletteIndex(pixels, at);
            if (codes.TryGetValue(run << 8 | next, out var longer))
            {
                run = longer;
                continue;
            }

            Write(run);
            if (FreeCode() < MostCodes)
            {
                codes.Add(run << 8 | next, FreeCode());
            }
            else
            {
                // The clear code must go out at the old width, before the width falls back to 9.
                Write(ClearCode);
                codes.Clear();
                codeWidth = 9;
            }

            run = next;
        }

        Write(run);
        Write(EndCode);
        output.Add((byte)bits);
        return output;

        int FreeCode() => EndCode + 1 + codes.Count;

        void Write(int code)
        {
            (bits, bitCount) = (bits | code << bitCount, bitCount + codeWidth);
            for (; bitCount >= 8; bits >>= 8, bitCount -= 8)
            {
                output.Add((byte)bits);
            }

            // Checked after a code is written and before the next is added, because a reader's
            // table lags one entry behind; widening elsewhere would garble the rest.
            if (FreeCode() == 1 << codeWidth && FreeCode() < MostCodes)
            {
                codeWidth++;
            }
        }
    }
}
