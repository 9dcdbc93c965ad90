namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// Knuth's subtractive generator (55-entry state, seed constant 161803398) behind the seeded
/// shuffles. Written out here so a seed gives the same order on every runtime.
/// </summary>
public sealed class SubtractiveGenerator
{
    const int MBIG = int.MaxValue;
    const int MSEED = 161803398;

    readonly int[] _state = new int[56];
    int _inext;
    int _inextp;

    public SubtractiveGenerator(int seed)
    {
        int d = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = MSEED - d;
        _state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            _state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += MBIG;
            mj = _state[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                _state[i] -= _state[1 + (i + 30) % 55];
                if (_state[i] < 0) _state[i] += MBIG;
            }
        }
        _inext = 0;
        _inextp = 21;
    }

    /// <summary>The next raw draw, 0 to 2147483646.</summary>
    public int NextRaw()
    {
        if (++_inext >= 56) _inext = 1;
        if (++_inextp >= 56) _inextp = 1;
        int r = _state[_inext] - _state[_inextp];
        if (r == MBIG) r--;
        if (r < 0) r += MBIG;
        _state[_inext] = r;
        return r;
    }

    /// <summary>A draw from 0 to n − 1.</summary>
    public int Next(int n) => (int)(NextRaw() * (1.0 / MBIG) * n);
}
