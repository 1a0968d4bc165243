using System.Buffers.Binary;
using System.Text;

namespace Decant.Engine;

/// <summary>One typed setting. Ints and floats share <see cref="Bits"/> so a float keeps its exact bit pattern, NaN payloads included.</summary>
internal readonly record struct SettingValue(SettingType Type, int Bits, string? Text)
{
    public static SettingValue FromInt(int value) => new(SettingType.Int, value, null);

    public static SettingValue FromFloat(float value) => new(SettingType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static SettingValue FromString(string value) => new(SettingType.String, 0, value);

    public float Float => BitConverter.Int32BitsToSingle(Bits);

    /// <summary>The value as a plain column: floats go in as their bits because SQLite stores a NaN REAL as NULL.</summary>
    public object ToColumn() => Type == SettingType.String ? Text! : Bits;

    public static bool TryFromColumn(long type, object column, out SettingValue value)
    {
        value = default;
        switch ((SettingType)type, column)
        {
            case (SettingType.Int or SettingType.Float, long bits) when bits is >= int.MinValue and <= int.MaxValue:
                value = new SettingValue((SettingType)type, (int)bits, null);
                return true;
            case (SettingType.String, string text):
                value = FromString(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The bytes that get sealed in the protected store.</summary>
    public byte[] ToBytes()
    {
        if (Type == SettingType.String)
            return Encoding.UTF8.GetBytes(Text!);
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Bits);
        return bytes;
    }

    public static bool TryFromBytes(long type, ReadOnlySpan<byte> bytes, out SettingValue value)
    {
        value = default;
        switch ((SettingType)type)
        {
            case SettingType.Int or SettingType.Float when bytes.Length == sizeof(int):
                value = new SettingValue((SettingType)type, BinaryPrimitives.ReadInt32LittleEndian(bytes), null);
                return true;
            case SettingType.String:
                value = FromString(Encoding.UTF8.GetString(bytes));
                return true;
            default:
                return false;
        }
    }
}
