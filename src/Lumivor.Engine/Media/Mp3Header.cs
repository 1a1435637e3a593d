using System.Buffers.Binary;

namespace Lumivor.Engine.Media;

/// <summary>What the first bytes of an MP3 file say about it.</summary>
static class Mp3Header
{
    /// <summary>What every decoder adds before the first sample, on top of what the encoder says it added.</summary>
    const int DecoderDelay = 529;

    /// <param name="Skip">Samples per channel to drop at the start.</param>
    /// <param name="Frames">Samples per channel of the sound itself.</param>
    /// <param name="Padding">Samples per channel to drop at the end.</param>
    public readonly record struct Gapless(int Skip, long Frames, int Padding);

    public static bool BeginsLikeMp3(ReadOnlySpan<byte> file)
    {
        var head = file[..Math.Min(file.Length, 512)].TrimStart((byte)0);
        return head.StartsWith("ID3"u8) || head.StartsWith("RIFF"u8) || head is [0xFF, >= 0xE0, ..];
    }

    /// <summary>
    /// Reads the encoder's delay and padding from the information frame that opens the sound, and hides the encoder's
    /// name there from the decoder, which would otherwise trim by a rule of its own. Null when the file does not say.
    /// </summary>
    public static Gapless? ReadGapless(Span<byte> file)
    {
        var at = AfterId3(file);
        if (at + 4 > file.Length || file[at] != 0xFF || (file[at + 1] & 0xE6) != 0xE2)
            return null;
        var mpeg1 = (file[at + 1] & 0x18) == 0x18;
        var mono = file[at + 3] >> 6 == 3;
        var sideInfo = mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17);
        var xing = at + 4 + sideInfo;
        if (xing + 8 > file.Length || !(file[xing..].StartsWith("Xing"u8) || file[xing..].StartsWith("Info"u8)))
            return null;
        var flags = BinaryPrimitives.ReadInt32BigEndian(file[(xing + 4)..]);
        if ((flags & 1) == 0)
            return null;
        var frames = BinaryPrimitives.ReadInt32BigEndian(file[(xing + 8)..]);
        var lame = xing + 12 + ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? 100 : 0) + ((flags & 8) != 0 ? 4 : 0);
        if (lame + 24 > file.Length || !IsEncoderName(file[lame..]))
            return null;
        var delays = file[(lame + 21)..];
        int delay = delays[0] << 4 | delays[1] >> 4,
            padding = (delays[1] & 0x0F) << 8 | delays[2];
        var samples = (long)frames * (mpeg1 ? 1152 : 576) - delay - padding;
        if (samples <= 0)
            return null;
        file[lame] = (byte)'-';
        return new(delay + DecoderDelay, samples, Math.Max(0, padding - DecoderDelay));
    }

    // Those of the encoder and of its usual wrapper, which writes the same header.
    static bool IsEncoderName(ReadOnlySpan<byte> name) =>
        name.StartsWith("LAME"u8) || name.StartsWith("Lavc"u8) || name.StartsWith("Lavf"u8);

    static int AfterId3(ReadOnlySpan<byte> file)
    {
        if (file.Length < 10 || !file.StartsWith("ID3"u8))
            return 0;
        var size = file[6] << 21 | file[7] << 14 | file[8] << 7 | file[9];
        return 10 + size + ((file[5] & 0x10) != 0 ? 10 : 0);
    }
}
