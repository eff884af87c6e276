namespace Velmora;

// Numbers that never lie in memory as they are, so that a memory editor cannot search for them.
// All four share the masking of ObscuredLong, and compare, hash and print like the plain number.

/// <summary>The keys of masked numbers. They stay apart from the game's dice, so that masking does not change a seeded run.</summary>
public static class ObscuredTypeUtility
{
#pragma warning disable RS0030 // Keys are drawn on any thread, and no run should be able to foresee them.
    public static int GetRandomKeyInt32() => Random.Shared.Next(1, int.MaxValue);

    public static long GetRandomKeyInt64() => Random.Shared.NextInt64(1, long.MaxValue);
#pragma warning restore RS0030
}

/// <summary>A masked 64-bit integer.</summary>
public readonly record struct ObscuredLong
{
    private readonly long key;
    private readonly long masked;

    private ObscuredLong(long value)
    {
        key = ObscuredTypeUtility.GetRandomKeyInt64();
        masked = value ^ key;
    }

    private long Value => masked ^ key;

    public static implicit operator ObscuredLong(long value) => new(value);

    public static implicit operator long(ObscuredLong number) => number.Value;

    public bool Equals(ObscuredLong other) => Value == other.Value;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();
}

/// <summary>A masked 32-bit integer.</summary>
public readonly record struct ObscuredInt
{
    private readonly ObscuredLong bits;

    private ObscuredInt(int value) => bits = value;

    private int Value => (int)(long)bits;

    public static implicit operator ObscuredInt(int value) => new(value);

    public static implicit operator int(ObscuredInt number) => number.Value;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();
}

/// <summary>A masked single-precision number.</summary>
public readonly record struct ObscuredFloat
{
    private readonly ObscuredInt bits;

    private ObscuredFloat(float value) => bits = BitConverter.SingleToInt32Bits(value);

    private float Value => BitConverter.Int32BitsToSingle(bits);

    public static implicit operator ObscuredFloat(float value) => new(value);

    public static implicit operator float(ObscuredFloat number) => number.Value;

    public bool Equals(ObscuredFloat other) => Value.Equals(other.Value);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();
}

/// <summary>A masked double-precision number.</summary>
public readonly record struct ObscuredDouble
{
    private readonly ObscuredLong bits;

    private ObscuredDouble(double value) => bits = BitConverter.DoubleToInt64Bits(value);

    private double Value => BitConverter.Int64BitsToDouble(bits);

    public static implicit operator ObscuredDouble(double value) => new(value);

    public static implicit operator double(ObscuredDouble number) => number.Value;

    public bool Equals(ObscuredDouble other) => Value.Equals(other.Value);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();
}
