using System.Text;
using Quomo;

namespace Daylocked.Tests.framework;

public class QMEncryptTests
{
    private static readonly byte[] Key = Encoding.ASCII.GetBytes("0123456789abcdef");

    // Reference vectors of the block function, every value as big-endian 32-bit words in hex.
    [Theory]
    [InlineData("00000000000000000000000000000000", "0000000000000000", "053704ab575d8c80")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "0000000000000000", "8b86e32648a0669d")]
    [InlineData("9e3779b99b9773e9b979379e6b695156", "ffffffffffffffff", "6be3702a2d1f9499")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "fffefcf8f0e0c080", "875a9ee9a1840eb3")]
    [InlineData("ffffffffffffffffffffffffffffffff", "157c13a850ba5e57306d7791", "944b9541f00ef7025c5990da")]
    [InlineData("9e3779b99b9773e9b979379e6b695156", "157c13a850ba5e57306d7791", "5a4090f8e793680fd1981120")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "0102040810204080fffefcf8f0e0c080", "e3c9b52bab3438b1f9fc706aabb9b7e5")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "157c13a850ba5e57306d77916fa2c37be1949616", "c6574667e9950de0c3f44520666fc725caaab1fe")]
    [InlineData("9e3779b99b9773e9b979379e6b695156", "690342f45054a708c475c91db77761bc01b815fd2e4894d1", "eda850f7ac4b1dbb00c349ed020eacb7fee5f4b7dce0c418")]
    [InlineData("0102040810204080fffefcf8f0e0c080", "db9af3c96e36a30c643c6e97f4d75b7a4b51a40e9d8759e581e3c40b341b4436", "2c34cc18fb1b22ddecdd57accf20173eb824217b74637d8eead7604a2e11b718")]
    public void The_block_function_matches_the_reference_vectors(string key, string plain, string cipher)
    {
        var k = Words(key);

        Assert.Equal(Words(cipher), QMEncrypt.Encrypt(Words(plain), k));
        Assert.Equal(Words(plain), QMEncrypt.Decrypt(Words(cipher), k));
    }

    [Fact]
    public void The_block_function_leaves_a_single_word_alone()
    {
        Assert.Equal([0x12345678u], QMEncrypt.Encrypt([0x12345678u], new uint[4]));
        Assert.Equal([0x12345678u], QMEncrypt.Decrypt([0x12345678u], new uint[4]));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 16)]
    [InlineData(1000, 1004)]
    public void The_enciphered_size_is_the_padded_data_plus_a_length_word(int plainLength, int cipherLength)
    {
        var plain = Enumerable.Range(0, plainLength).Select(i => (byte)(i * 7)).ToArray();

        var cipher = QMEncrypt.Encrypt(plain, Key);

        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(plain, QMEncrypt.Decrypt(cipher, Key));
    }

    [Fact]
    public void The_length_word_and_zero_padding_are_what_gets_enciphered()
    {
        byte[] plain = [0x41, 0x42, 0x43, 0x44, 0x45];
        uint[] expected = QMEncrypt.Encrypt([0x44434241u, 0x00000045u, 5u], Words("30313233343536373839616263646566", littleEndian: true));

        var cipher = QMEncrypt.Encrypt(plain, Key);

        Assert.Equal(expected, Enumerable.Range(0, 3).Select(i => BitConverter.ToUInt32(cipher, i * 4)));
    }

    [Fact]
    public void Empty_data_comes_back_as_the_same_array()
    {
        byte[] empty = [];

        Assert.Same(empty, QMEncrypt.Encrypt(empty, Key));
        Assert.Same(empty, QMEncrypt.Decrypt(empty, Key));
        Assert.Equal("", QMEncrypt.EncryptToBase64String(empty, Key));
        Assert.Equal("", QMEncrypt.EncryptToBase64String("", "key"));
        Assert.Equal("", QMEncrypt.DecryptToString(empty, Key));
    }

    [Fact]
    public void A_short_key_is_zero_padded_and_a_long_key_is_cut_to_sixteen_bytes()
    {
        var plain = Encoding.UTF8.GetBytes("configuration");
        byte[] shortKey = [1, 2, 3];
        var padded = new byte[16];
        shortKey.CopyTo(padded, 0);
        var longKey = Key.Concat(new byte[] { 9, 9, 9 }).ToArray();

        Assert.Equal(QMEncrypt.Encrypt(plain, padded), QMEncrypt.Encrypt(plain, shortKey));
        Assert.Equal(QMEncrypt.Encrypt(plain, Key), QMEncrypt.Encrypt(plain, longKey));
        Assert.Equal(plain, QMEncrypt.Decrypt(QMEncrypt.Encrypt(plain, shortKey), padded));
    }

    [Fact]
    public void Round_trips_hold_for_many_lengths_and_keys()
    {
        var random = new Random(1234);
        for (int length = 1; length <= 70; length++)
        {
            var plain = new byte[length];
            random.NextBytes(plain);
            var key = new byte[random.Next(0, 24)];
            random.NextBytes(key);

            Assert.Equal(plain, QMEncrypt.Decrypt(QMEncrypt.Encrypt(plain, key), key));
        }
    }

    [Theory]
    [InlineData("{\"ads\":[{\"id\":\"banner\"}]}")]
    [InlineData("日本語と中文と한국어")]
    [InlineData("x")]
    public void Every_string_overload_round_trips(string text)
    {
        string key = GameSettings.ConfigurationKey;
        var keyBytes = Encoding.UTF8.GetBytes(key);

        Assert.Equal(text, QMEncrypt.DecryptToString(QMEncrypt.Encrypt(text, key), key));
        Assert.Equal(text, QMEncrypt.DecryptToString(QMEncrypt.Encrypt(text, keyBytes), keyBytes));
        Assert.Equal(text, QMEncrypt.DecryptToString(QMEncrypt.Encrypt(Encoding.UTF8.GetBytes(text), key), keyBytes));
        Assert.Equal(text, QMEncrypt.DecryptBase64StringToString(QMEncrypt.EncryptToBase64String(text, key), key));
        Assert.Equal(text, QMEncrypt.DecryptBase64StringToString(QMEncrypt.EncryptToBase64String(text, keyBytes), keyBytes));
        Assert.Equal(text, QMEncrypt.DecryptBase64StringToString(QMEncrypt.EncryptToBase64String(Encoding.UTF8.GetBytes(text), key), keyBytes));
        Assert.Equal(Encoding.UTF8.GetBytes(text), QMEncrypt.DecryptBase64String(QMEncrypt.EncryptToBase64String(Encoding.UTF8.GetBytes(text), keyBytes), key));
        Assert.Equal(Convert.ToBase64String(QMEncrypt.Encrypt(text, key)), QMEncrypt.EncryptToBase64String(text, key));
    }

    [Fact]
    public void Text_is_taken_as_utf8_without_a_byte_order_mark()
    {
        Assert.Equal(QMEncrypt.Encrypt(Encoding.UTF8.GetBytes("é"), Key), QMEncrypt.Encrypt("é", Key));
        Assert.Equal(3 * 4, QMEncrypt.Encrypt("abcdé", Key).Length);
    }

    [Fact]
    public void A_wrong_key_fails_the_framing_check()
    {
        var cipher = QMEncrypt.Encrypt("the ad configuration of the build", Key);
        var wrong = (byte[])Key.Clone();
        wrong[0] ^= 1;

        Assert.Null(QMEncrypt.Decrypt(cipher, wrong));
        Assert.Throws<ArgumentNullException>(() => QMEncrypt.DecryptToString(cipher, wrong));
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0 }, 0)]
    [InlineData(new byte[] { 0 }, 0)]
    [InlineData(new byte[] { 1, 0, 0, 0 }, -1)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, -1)]
    [InlineData(new byte[] { 0xFD, 0xFF, 0xFF, 0xFF }, -1)]
    public void Data_of_one_word_passes_only_as_a_zero_word_and_a_negative_length_is_refused_not_a_crash(byte[] data, int expectedLength)
    {
        var plain = QMEncrypt.Decrypt(data, Key);

        if (expectedLength < 0) Assert.Null(plain);
        else Assert.Equal(expectedLength, plain!.Length);
    }

    [Fact]
    public void Malformed_base64_fails_with_a_format_error()
    {
        Assert.Throws<FormatException>(() => QMEncrypt.DecryptBase64String("not base64!", Key));
    }

    private static uint[] Words(string hex, bool littleEndian = false)
    {
        var bytes = Convert.FromHexString(hex);
        var words = new uint[bytes.Length / 4];
        for (int i = 0; i < words.Length; i++)
        {
            words[i] = littleEndian
                ? System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4))
                : System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(i * 4));
        }
        return words;
    }
}
