using System.Buffers.Binary;
using System.Text;

namespace Crumple.Testing;

/// <summary>Chunks of PNG files written by hand, for files that no encoder would write.</summary>
public static class PngFiles
{
    /// <summary>Where a file's first chunk after its header begins.</summary>
    public const int AfterHeader = 8 + 25;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(index =>
    {
        var crc = (uint)index;
        for (var bit = 0; bit < 8; bit++)
        {
            crc = crc >> 1 ^ 0xEDB88320 & (0u - (crc & 1));
        }

        return crc;
    })];

    public static byte[] Chunk(string type, ReadOnlySpan<byte> body)
    {
        var chunk = new byte[body.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk.AsSpan(8));
        var crc = ~0u;
        foreach (var value in chunk.AsSpan(4, body.Length + 4))
        {
            crc = CrcTable[(byte)(crc ^ value)] ^ crc >> 8;
        }

        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), ~crc);
        return chunk;
    }
}
