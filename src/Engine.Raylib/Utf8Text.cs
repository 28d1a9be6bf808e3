using System.Text;

namespace Engine.Raylib;

/// <summary>
/// A reusable, zero-terminated UTF-8 buffer for handing text to raylib without allocating each frame
/// (raylib's string overloads allocate a buffer per call).
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _bytes = new byte[1024];

    /// <summary>Encodes <paramref name="text"/> and returns the buffer, valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _bytes.Length)
        {
            _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        }
        int n = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[n] = 0;
        return _bytes;
    }
}
