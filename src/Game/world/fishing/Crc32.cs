/*
 * Precomputes a 256-entry table per instance, then folds input through it one byte at a time; no
 * running state survives a call, so one instance serves many checksums.
 */
namespace IsleAngler.Game.World.Fishing;

/// <summary>The standard CRC-32 (reflected polynomial 0xEDB88320, as zlib computes it).</summary>
public sealed class Crc32
{
    readonly uint[] _table = new uint[256];

    public Crc32()
    {
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            _table[i] = c;
        }
    }

    public uint ComputeChecksum(ReadOnlySpan<byte> bytes)
    {
        // Empty input yields 0.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes) crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }
}
