using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Presentation;

/// <summary>
/// Checks PNG bytes before a decoder sees them, so that a hostile or damaged file costs neither memory nor
/// time: the signature and the header (size against a limit, a valid pixel format), the chunk layout up to the
/// end marker, and, in the full check, that the picture data inflates to no more than the header's size.
/// </summary>
public static class PngCheck
{
    private const int SignatureLength = 8;
    private const int HeaderChunkLength = 13;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The header and the chunk layout, without inflating anything: cheap enough for the main thread.
    /// Null when the bytes are a complete PNG within <paramref name="limit"/>; otherwise why not.</summary>
    public static string? CheckLayout(ReadOnlySpan<byte> png, PngLimit limit) => Layout(png, limit, out _, null);

    /// <summary>The layout check and, in addition, that the picture data inflates to exactly the header's size
    /// (read and counted in small pieces, never held). Null when a decoder may be given the bytes.</summary>
    public static string? Check(byte[] png, PngLimit limit)
    {
        var data = new List<Range>();
        if (Layout(png, limit, out Header header, data) is { } reason)
        {
            return reason;
        }
        return InflatesTo(png, data, header.RawLength);
    }

    private static string? Layout(ReadOnlySpan<byte> png, PngLimit limit, out Header header, List<Range>? data)
    {
        header = default;
        int prefix = Math.Min(png.Length, SignatureLength);
        if (!png[..prefix].SequenceEqual(Signature[..prefix]) || png.Length == 0)
        {
            return "not a PNG picture";
        }
        if (png.Length < SignatureLength + 12 + HeaderChunkLength)
        {
            return "truncated";
        }
        ReadOnlySpan<byte> first = png[SignatureLength..];
        if (BinaryPrimitives.ReadUInt32BigEndian(first) != HeaderChunkLength || !first.Slice(4, 4).SequenceEqual("IHDR"u8))
        {
            return "no picture header";
        }
        ReadOnlySpan<byte> ihdr = first.Slice(8, HeaderChunkLength);
        uint width = BinaryPrimitives.ReadUInt32BigEndian(ihdr);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(ihdr[4..]);
        if (width == 0 || height == 0)
        {
            return "the header gives no size";
        }
        if (width > limit.MaxWidth || height > limit.MaxHeight)
        {
            return $"{width} x {height} pixels is over the limit of {limit}";
        }
        if (BitsPerPixel(ihdr[9], ihdr[8]) is not { } bits || ihdr[10] != 0 || ihdr[11] != 0 || ihdr[12] > 1)
        {
            return "the header names no valid pixel format";
        }
        header = new Header((int)width, (int)height, bits, ihdr[12] == 1);

        bool hasData = false;
        int at = SignatureLength;
        while (true)
        {
            if (png.Length - at < 12)
            {
                return "truncated";
            }
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > png.Length - at - 12)
            {
                return "truncated";
            }
            ReadOnlySpan<byte> type = png.Slice(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8))
            {
                hasData = true;
                data?.Add(new Range(at + 8, at + 8 + (int)length));
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return hasData ? null : "no picture data";
            }
            at += 12 + (int)length;
        }
    }

    /// <summary>Inflates the concatenated picture data into a small scratch buffer, counting the bytes.</summary>
    private static string? InflatesTo(byte[] png, List<Range> data, long expected)
    {
        try
        {
            using var input = new ChunkStream(png, data);
            using var inflater = new ZLibStream(input, CompressionMode.Decompress);
            byte[] scratch = new byte[16 * 1024];
            long total = 0;
            int read;
            while ((read = inflater.Read(scratch)) > 0)
            {
                total += read;
                if (total > expected)
                {
                    return "the picture data is larger than its header says";
                }
            }
            return total == expected ? null : "the picture data is cut short";
        }
        catch (InvalidDataException)
        {
            return "the picture data is damaged";
        }
    }

    /// <summary>Bits per pixel of a colour type and bit depth, or null for a combination PNG does not have.</summary>
    private static int? BitsPerPixel(byte colourType, byte depth) => colourType switch
    {
        0 when depth is 1 or 2 or 4 or 8 or 16 => depth,
        3 when depth is 1 or 2 or 4 or 8 => depth,
        2 when depth is 8 or 16 => depth * 3,
        4 when depth is 8 or 16 => depth * 2,
        6 when depth is 8 or 16 => depth * 4,
        _ => null,
    };

    private readonly record struct Header(int Width, int Height, int BitsPerPixel, bool Interlaced)
    {
        /// <summary>Bytes of filtered scanlines the data must inflate to: a filter byte and the packed pixels of
        /// every row, of each of the seven passes when interlaced.</summary>
        public long RawLength
        {
            get
            {
                if (!Interlaced)
                {
                    return Rows(Width, Height);
                }
                ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
                ReadOnlySpan<int> y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
                long total = 0;
                for (int p = 0; p < 7; p++)
                {
                    int w = (Width - x0[p] + dx[p] - 1) / dx[p];
                    int h = (Height - y0[p] + dy[p] - 1) / dy[p];
                    total += w > 0 && h > 0 ? Rows(w, h) : 0;
                }
                return total;
            }
        }

        private long Rows(int width, int height) => height * (1 + ((long)width * BitsPerPixel + 7) / 8);
    }

    /// <summary>The data chunks of a PNG read one after the other as one stream.</summary>
    private sealed class ChunkStream(byte[] png, List<Range> chunks) : Stream
    {
        private int _chunk;
        private int _offset;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_chunk < chunks.Count)
            {
                (int start, int length) = chunks[_chunk].GetOffsetAndLength(png.Length);
                int left = length - _offset;
                if (left > 0)
                {
                    int n = Math.Min(left, buffer.Length);
                    png.AsSpan(start + _offset, n).CopyTo(buffer);
                    _offset += n;
                    return n;
                }
                _chunk++;
                _offset = 0;
            }
            return 0;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
