using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Everything a part of this frame (the world, the interface) is drawn from, written down as bytes and set
/// beside what it was drawn from last time: when the two are the same byte for byte, so is the picture.
/// </summary>
internal sealed class FramePrint
{
    private byte[] _now, _last;
    private int _length, _lastLength = -1;

    public FramePrint(int bytes)
    {
        _now = new byte[bytes];
        _last = new byte[bytes];
    }

    public void Begin() => _length = 0;

    /// <summary>Makes room for a record of <paramref name="bytes"/>, so that writing one that long allocates nothing.</summary>
    public void Reserve(int bytes)
    {
        if (bytes > _now.Length)
        {
            Array.Resize(ref _now, bytes);
        }
        if (bytes > _last.Length)
        {
            Array.Resize(ref _last, bytes);
        }
    }

    public void Add<T>(T value) where T : unmanaged => Add(new ReadOnlySpan<T>(in value));

    public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(values);
        if (_length + bytes.Length > _now.Length)
        {
            Reserve(Math.Max(_now.Length * 2, _length + bytes.Length));
        }
        bytes.CopyTo(_now.AsSpan(_length));
        _length += bytes.Length;
    }

    /// <summary>Whether this frame's record is last frame's; it is then the one the next frame is set beside.</summary>
    public bool SameAsLast()
    {
        bool same = _length == _lastLength && _now.AsSpan(0, _length).SequenceEqual(_last.AsSpan(0, _length));
        (_now, _last) = (_last, _now);
        _lastLength = _length;
        return same;
    }

    /// <summary>Makes the next frame differ from this one, whatever it holds.</summary>
    public void Forget() => _lastLength = -1;
}
