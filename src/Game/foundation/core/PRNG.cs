namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// Park–Miller minimal-standard generator (16807 mod 2^31 − 1) in double precision, with
/// single-precision fractions. Seeded streams drive tournaments, quests and voyage content.
/// </summary>
public class PRNG
{
    const double Modulus = 2147483647.0;
    const double Multiplier = 16807.0;
    const float TwoToMinus31 = 1f / 2147483648f;

    public double seed;

    public PRNG(double seed)
    {
        double s = seed % Modulus; // fmod: keeps the sign of the seed
        if (s <= 0) s += 2147483646.0;
        this.seed = s;
    }

    void Advance() => seed = seed * Multiplier % Modulus;

    public double Next()
    {
        Advance();
        return seed;
    }

    // The product is taken in single precision: the largest states round up to exactly 1.
    float Fraction() => (float)(seed - 1.0) * TwoToMinus31;

    /// <summary>An int from min to max, both inclusive (each end about half as likely as an inner value).</summary>
    public int Range(int min, int max)
    {
        Advance();
        double v = (double)(max - min) * Fraction() + min;
        return (int)MathF.Round((float)v, MidpointRounding.ToEven);
    }

    public float Range(float min, float max)
    {
        Advance();
        return (float)((double)(max - min) * Fraction() + min);
    }
}
