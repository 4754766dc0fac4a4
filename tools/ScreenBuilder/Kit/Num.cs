using System.Globalization;
using System.Numerics;

namespace ScreenBuilder.Kit;

/// <summary>
/// A number of an asset file that remembers whether it is whole: whole numbers stay whole through
/// +, −, × and floor division and are written "3"; anything that went through a true division or met a
/// fraction is written in its shortest exact form with a fraction kept on whole values ("3.0", "0.1").
/// So the files keep the exact figures, and the exact bytes, they have always had.
/// </summary>
public readonly struct Num : IEquatable<Num>, IComparable<Num>
{
    public readonly double Value;
    public readonly bool IsWhole;

    private Num(double value, bool whole)
    {
        Value = value;
        IsWhole = whole;
    }

    public static implicit operator Num(int v) => new(v, true);
    public static implicit operator Num(long v) => new(v, true);
    public static implicit operator Num(double v) => new(v, false);

    public static Num operator +(Num a, Num b) => new(a.Value + b.Value, a.IsWhole && b.IsWhole);
    public static Num operator -(Num a, Num b) => new(a.Value - b.Value, a.IsWhole && b.IsWhole);
    public static Num operator *(Num a, Num b) => new(a.Value * b.Value, a.IsWhole && b.IsWhole);
    public static Num operator -(Num a) => new(-a.Value, a.IsWhole);

    /// <summary>True division: always a fraction, also 4 / 2.</summary>
    public static Num operator /(Num a, Num b) => new(a.Value / b.Value, false);

    public static bool operator <(Num a, Num b) => a.Value < b.Value;
    public static bool operator >(Num a, Num b) => a.Value > b.Value;
    public static bool operator <=(Num a, Num b) => a.Value <= b.Value;
    public static bool operator >=(Num a, Num b) => a.Value >= b.Value;
    public static bool operator ==(Num a, Num b) => a.Value == b.Value;
    public static bool operator !=(Num a, Num b) => a.Value != b.Value;

    /// <summary>Floor division: whole for two whole numbers, rounded down towards minus infinity.</summary>
    public Num Floor(Num divisor) => new(Math.Floor(Value / divisor.Value), IsWhole && divisor.IsWhole);

    /// <summary>The larger; the first of two equal ones, with its wholeness.</summary>
    public static Num Max(Num a, Num b) => b > a ? b : a;

    /// <summary>The smaller; the first of two equal ones, with its wholeness.</summary>
    public static Num Min(Num a, Num b) => b < a ? b : a;

    /// <summary>Rounded to <paramref name="digits"/> decimals, half to even on the exact value; a whole number stays as it is.</summary>
    public Num Round(int digits) => IsWhole ? this : new(double.Parse(Fixed(Value, digits), CultureInfo.InvariantCulture), false);

    /// <summary>Whole, cut towards zero.</summary>
    public int Truncate() => (int)Value;

    public bool Equals(Num other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is Num n && Equals(n);
    public override int GetHashCode() => Value.GetHashCode();
    public int CompareTo(Num other) => Value.CompareTo(other.Value);

    public override string ToString()
    {
        if (IsWhole) return ((long)Value).ToString(CultureInfo.InvariantCulture);
        return Shortest(Value);
    }

    /// <summary>
    /// The shortest text that reads back as <paramref name="v"/>: plain digits with a fraction
    /// ("100.0", "0.0001") from 1e-4 up to 1e16, otherwise with an exponent ("1e-05", "1e+16").
    /// </summary>
    public static string Shortest(double v)
    {
        if (double.IsNaN(v)) return "NaN";
        if (double.IsInfinity(v)) return v > 0 ? "Infinity" : "-Infinity";
        if (v == 0) return double.IsNegative(v) ? "-0.0" : "0.0";
        var (negative, digits, point) = Digits(v.ToString("R", CultureInfo.InvariantCulture));
        // point: where the decimal point falls after the first digits (1.5 → "15", 1).
        int exponent = point - 1;
        string sign = negative ? "-" : "";
        if (exponent < -4 || exponent >= 16)
        {
            string mantissa = digits.Length == 1 ? digits : digits[0] + "." + digits[1..];
            return $"{sign}{mantissa}e{(exponent < 0 ? "-" : "+")}{Math.Abs(exponent):00}";
        }
        if (point <= 0) return sign + "0." + new string('0', -point) + digits;
        if (point >= digits.Length) return sign + digits + new string('0', point - digits.Length) + ".0";
        return sign + digits[..point] + "." + digits[point..];
    }

    /// <summary>The significant digits of a number's text and where its decimal point falls among them.</summary>
    private static (bool Negative, string Digits, int Point) Digits(string text)
    {
        bool negative = text.StartsWith('-');
        if (negative) text = text[1..];
        int exponent = 0;
        int e = text.IndexOfAny(['E', 'e']);
        if (e >= 0)
        {
            exponent = int.Parse(text[(e + 1)..], CultureInfo.InvariantCulture);
            text = text[..e];
        }
        int dot = text.IndexOf('.');
        string all = dot < 0 ? text : text[..dot] + text[(dot + 1)..];
        int point = (dot < 0 ? text.Length : dot) + exponent;
        int lead = all.Length - all.TrimStart('0').Length;
        all = all[lead..].TrimEnd('0');
        return (negative, all, point - lead);
    }

    /// <summary>
    /// <paramref name="v"/> with exactly <paramref name="decimals"/> decimals, rounded half to even on its
    /// exact binary value (so 0.125 gives "0.12" and 2.675, a little under, "2.67").
    /// </summary>
    public static string Fixed(double v, int decimals)
    {
        if (double.IsNaN(v) || double.IsInfinity(v)) throw new ArgumentException($"{v} has no fixed form.");
        long bits = BitConverter.DoubleToInt64Bits(v);
        bool negative = bits < 0;
        int rawExponent = (int)((bits >> 52) & 0x7FF);
        long fraction = bits & 0xFFFFFFFFFFFFFL;
        BigInteger mantissa = rawExponent == 0 ? fraction : fraction | (1L << 52);
        int exponent = (rawExponent == 0 ? 1 : rawExponent) - 1075;
        // v = mantissa × 2^exponent; scaled = v × 10^decimals as a fraction num / den.
        BigInteger num = mantissa * BigInteger.Pow(10, decimals), den = BigInteger.One;
        if (exponent >= 0) num <<= exponent;
        else den <<= -exponent;
        var whole = BigInteger.DivRem(num, den, out var rest);
        var twice = rest * 2;
        if (twice > den || twice == den && !whole.IsEven) whole += 1;
        string digits = whole.ToString(CultureInfo.InvariantCulture).PadLeft(decimals + 1, '0');
        string text = decimals == 0 ? digits : digits[..^decimals] + "." + digits[^decimals..];
        return negative ? "-" + text : text;
    }
}
