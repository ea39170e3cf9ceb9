/*
 * Encodes a short clip to WAV bytes and reads fields back at their fixed offsets in the usual
 * 44-byte header, so a shifted or wrongly sized field shows up as a wrong value.
 */
using System.Buffers.Binary;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Tests.Platform.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void ASoundEncodesAsAMono16BitWavWithItsSamples()
    {
        var clip = new SoundClip("ramp", () => [0, 1000, -1000, short.MaxValue, short.MinValue], sampleRate: 22050);

        var bytes = WaveFile.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // Five samples of two bytes give 10 data bytes; the fifth starts at 44 + 4 × 2 = 52.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(short.MinValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(52)));
    }
}
