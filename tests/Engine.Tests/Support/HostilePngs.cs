using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Support;

/// <summary>Small PNG files made by hand, sound and hostile: pictures that claim a huge size in a few kilobytes,
/// data that inflates far past its header, chunks that claim more bytes than the file holds.</summary>
public static class HostilePngs
{
    /// <summary>A complete, valid black picture of 1 bit per pixel: a 16384 x 16384 one is some 33 KB, yet a
    /// decoder that believes its header needs a gigabyte for the pixels.</summary>
    public static byte[] Blank(int width, int height) => Picture(width, height, depth: 1, colourType: 0, z =>
    {
        byte[] row = new byte[1 + (width + 7) / 8];
        for (int y = 0; y < height; y++)
        {
            z.Write(row);
        }
    });

    /// <summary>A 64 x 64 picture whose data inflates to <paramref name="inflatedBytes"/> of zeros.</summary>
    public static byte[] Bomb(long inflatedBytes) => Picture(64, 64, depth: 8, colourType: 6, z =>
    {
        byte[] block = new byte[64 * 1024];
        for (long left = inflatedBytes; left > 0; left -= block.Length)
        {
            z.Write(block, 0, (int)Math.Min(block.Length, left));
        }
    });

    /// <summary>A 64 x 64 picture whose data chunk claims nearly 2 GB but holds 100 bytes.</summary>
    public static byte[] LyingChunk()
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", Header(64, 64, 8, 6));
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, 0x7FFF_FFF0);
        png.Write(length);
        png.Write("IDAT"u8);
        png.Write(new byte[100]);
        return png.ToArray();
    }

    public static byte[] Picture(int width, int height, byte depth, byte colourType, Action<Stream> writeRows, bool interlaced = false)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            writeRows(z);
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] header = Header(width, height, depth, colourType);
        header[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Header(int width, int height, byte depth, byte colourType)
    {
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colourType;
        return header;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        s.Write(number);
        byte[] body = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(body));
        s.Write(number);
    }

    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}
