using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A log line written as an interpolated string (<c>Debug.Log($"SLOTS> win {amount}")</c>): its parts go into a
/// pooled character buffer, numbers in invariant digits, and the line reaches the log without a string being made
/// (a sink, which takes strings, still gets one). When the log goes nowhere nothing is formatted at all.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText
{
    private char[]? buffer;
    private int length;

    public LogText(int literalLength, int formattedCount, out bool shouldAppend)
    {
        shouldAppend = Debug.IsWriting;
        buffer = shouldAppend ? ArrayPool<char>.Shared.Rent(Math.Max(64, literalLength + 16 * formattedCount)) : null;
        length = 0;
    }

    internal readonly bool Built => buffer != null;

    internal readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Room(value.Length);
        value.CopyTo(buffer.AsSpan(length));
        length += value.Length;
    }

    /// <summary>A text built elsewhere (a line of many parts, kept from line to line), copied chunk by chunk.</summary>
    public void AppendFormatted(System.Text.StringBuilder? value)
    {
        if (value == null) return;
        foreach (var chunk in value.GetChunks()) AppendFormatted(chunk.Span);
    }

    // Numbers, the usual parts, without the generic path (which an unoptimised build runs through a box).
    public void AppendFormatted(int value) => AppendFormatted((long)value);

    public void AppendFormatted(long value)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, default, CultureInfo.InvariantCulture)) Room(buffer!.Length);
        length += written;
    }

    public void AppendFormatted(float value, string? format = null)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture)) Room(buffer!.Length);
        length += written;
    }

    public void AppendFormatted(double value, string? format = null)
    {
        int written;
        while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture)) Room(buffer!.Length);
        length += written;
    }

    /// <summary>An enum by its name, without the box that a call through its interfaces makes.</summary>
    public void AppendFormatted<TEnum>(TEnum value) where TEnum : struct, Enum
    {
        int written;
        while (!Enum.TryFormat(value, buffer.AsSpan(length), out written)) Room(buffer!.Length);
        length += written;
    }

    public void AppendFormatted<T>(T value, string? format = null)
    {
        // Tested and called through the interface without a box for a number (an enum has its own overload).
        if (value is ISpanFormattable)
        {
            int written;
            while (!((ISpanFormattable)value).TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture)) Room(buffer!.Length);
            length += written;
        }
        else if (value is IFormattable) AppendFormatted(((IFormattable)value).ToString(format, CultureInfo.InvariantCulture));
        else AppendFormatted(value?.ToString());
    }

    /// <summary>Gives the buffer back to the pool; the line cannot be read after.</summary>
    internal void Release()
    {
        if (buffer != null) ArrayPool<char>.Shared.Return(buffer);
        buffer = null;
        length = 0;
    }

    private void Room(int more)
    {
        if (length + more <= buffer!.Length) return;
        var grown = ArrayPool<char>.Shared.Rent(Math.Max(2 * buffer.Length, length + more));
        buffer.AsSpan(0, length).CopyTo(grown);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = grown;
    }
}
