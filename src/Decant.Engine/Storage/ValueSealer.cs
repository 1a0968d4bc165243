using System.Security.Cryptography;
using System.Text;

namespace Decant.Engine;

/// <summary>
/// Seals protected values with AES-GCM. The setting's type and key name are the associated data,
/// so a sealed value copied onto another key, or relabelled as another type, fails to open.
/// A sealed blob is nonce | ciphertext | tag.
/// </summary>
internal sealed class ValueSealer : IDisposable
{
    public const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly AesGcm aes;

    public ValueSealer(byte[] key)
    {
        if (key.Length != KeySize)
            throw new ArgumentException($"An install key is {KeySize} bytes, not {key.Length}.", nameof(key));
        aes = new AesGcm(key, TagSize);
    }

    public byte[] Seal(string key, SettingValue value)
    {
        byte[] plain = value.ToBytes();
        var blob = new byte[NonceSize + plain.Length + TagSize];
        var nonce = blob.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        aes.Encrypt(nonce, plain, blob.AsSpan(NonceSize, plain.Length), blob.AsSpan(NonceSize + plain.Length), AssociatedData(key, value.Type));
        return blob;
    }

    public bool TryOpen(string key, long type, byte[] blob, out SettingValue value)
    {
        value = default;
        if (blob.Length < NonceSize + TagSize || !Enum.IsDefined((SettingType)type))
            return false;
        int length = blob.Length - NonceSize - TagSize;
        var plain = new byte[length];
        try
        {
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize, length), blob.AsSpan(NonceSize + length), plain, AssociatedData(key, (SettingType)type));
        }
        catch (CryptographicException)
        {
            return false;
        }
        return SettingValue.TryFromBytes(type, plain, out value);
    }

    public void Dispose() => aes.Dispose();

    // The type leads at a fixed width, so no two (type, key) pairs share one byte string.
    private static byte[] AssociatedData(string key, SettingType type)
    {
        var data = new byte[1 + Encoding.UTF8.GetByteCount(key)];
        data[0] = (byte)type;
        Encoding.UTF8.GetBytes(key, data.AsSpan(1));
        return data;
    }
}
