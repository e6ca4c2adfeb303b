namespace SnackRush.Tests.Desktop;

/// <summary>Reads the mix OpenAL's wave driver writes (16-bit PCM or 32-bit float WAV).</summary>
internal static class SoundMix
{
    /// <summary>OpenAL's wave driver, set to write the mix it would play to <paramref name="mix"/>: the environment a game run needs for it.</summary>
    public static Dictionary<string, string?> Recording(string folder, string mix)
    {
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers = wave\n[wave]\nfile = {mix}\n");
        return new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = null, ["ALSOFT_CONF"] = config };
    }

    /// <summary>The RMS of each whole second of the mix, as a fraction of full scale.</summary>
    public static List<double> SecondsRms(byte[] wav)
    {
        var fmt = FindChunk(wav, "fmt ");
        var tag = BitConverter.ToUInt16(wav, fmt);
        var channels = BitConverter.ToInt16(wav, fmt + 2);
        var rate = BitConverter.ToInt32(wav, fmt + 4);
        var bits = BitConverter.ToInt16(wav, fmt + 14);
        var isFloat = (tag == 0xFFFE ? BitConverter.ToUInt16(wav, fmt + 24) : tag) == 3;
        var sampleBytes = bits / 8;
        var data = FindChunk(wav, "data");
        var second = rate * channels * sampleBytes;
        var seconds = new List<double>();
        for (var start = data; start + second <= wav.Length; start += second)
        {
            var sum = 0.0;
            for (var i = start; i < start + second; i += sampleBytes)
            {
                var sample = (bits, isFloat) switch
                {
                    (32, true) => BitConverter.ToSingle(wav, i),
                    (32, false) => BitConverter.ToInt32(wav, i) / 2147483648.0,
                    _ => BitConverter.ToInt16(wav, i) / 32768.0,
                };
                sum += sample * sample;
            }
            seconds.Add(Math.Sqrt(sum / (second / sampleBytes)));
        }
        return seconds;
    }

    private static int FindChunk(byte[] wav, string id)
    {
        for (var offset = 12; offset + 8 <= wav.Length; offset += 8 + BitConverter.ToInt32(wav, offset + 4))
        {
            if (System.Text.Encoding.ASCII.GetString(wav, offset, 4) == id)
            {
                return offset + 8;
            }
        }
        throw new InvalidDataException($"the mix has no '{id}' chunk");
    }
}
