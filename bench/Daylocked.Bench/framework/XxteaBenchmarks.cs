using BenchmarkDotNet.Attributes;
using Quomo;

namespace Daylocked.Bench.framework;

/// <summary>XXTEA throughput of the byte forms, on 1 KiB and 1 MiB.</summary>
[MemoryDiagnoser]
public class XxteaBenchmarks
{
    private readonly byte[] _key = "DaylockedBenchKy"u8.ToArray();
    private byte[] _plain = null!;
    private byte[] _cipher = null!;

    [Params(1024, 1024 * 1024)]
    public int Bytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _plain = new byte[Bytes];
        new Random(7).NextBytes(_plain);
        _cipher = QMEncrypt.Encrypt(_plain, _key);
    }

    [Benchmark]
    public byte[] Encipher() => QMEncrypt.Encrypt(_plain, _key);

    [Benchmark]
    public byte[]? Decipher() => QMEncrypt.Decrypt(_cipher, _key);
}
